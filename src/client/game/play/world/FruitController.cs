/*
 * Flies a picked fruit to its picker and then removes it. OnRPC finds the picker by its network ID
 * and enables the component, whose Update moves the fruit until it arrives and then reports to the
 * picker. The picker fields decide IsMoving, which also delays a removal by the server through
 * IsEnding.
 */
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Controllers;
using Wildkin.Global;

namespace Wildkin.Pickupable;

/// <summary>A fruit, which flies into the mouth of whoever picks it up. It is enabled only during that flight.</summary>
public sealed class FruitController : LingeringWorldObject
{
    public FruitColorData[] fruitsColorData = [];
    public SpriteRenderer spriteRenderer = null!;

    /// <summary>World units a second.</summary>
    public float fruitVelocity = 10;

    private Dictionary<FruitColor, Color> _fruitsColorDataDictionary = null!;
    private Component? _pickerBehaviour;
    private IPicker? _picker;
    private Transform? _targetTransform;

    public readonly record struct FruitColorData(FruitColor fruitColor, Color color);

    /// <summary>
    /// Takes both a picker and a target. If the pickup finds no IPicker, this stays false, the
    /// fruit doesn't fly, and the server's removal takes it at once.
    /// </summary>
    public bool IsMoving => _picker is not null && _targetTransform is not null;

    public bool IsDestroyed => !Exists;

    protected override bool IsEnding => IsMoving;

    protected override void OnCreate()
    {
        _fruitsColorDataDictionary = fruitsColorData.ToDictionary(data => data.fruitColor, data => data.color);
        // Update relies on the picker fields being set, so it must not run before OnRPC has filled
        // them.
        Enabled = false;
    }

    protected override void Update()
    {
        // An inactive picker ends the flight on the spot, without a further step, by the same path
        // as an arrival.
        if (_pickerBehaviour!.Object.ActiveInHierarchy && !FlyTowards(_targetTransform!.Position))
            return;

        // Must come before DestroyFruit, which clears _picker.
        _picker!.OnFruitEatingEnd(Object);
        DestroyFruit();
    }

    public void DestroyFruit()
    {
        ForgetPicker();
        Remove();
    }

    public override void OnRPC(OperationCodes opCode, Dictionary<byte, object?> opParams)
    {
        // A fruit already in flight ignores further pickups, so the first picker keeps it.
        if (opCode != OperationCodes.pickUp || IsMoving || opParams.GetValueOrDefault(ParameterKeys.PAYLOAD) is not short id)
            return;

        _pickerBehaviour = GameController.GetInstance().GetLevelController()?.GetMessageQuery().GetNetworkBehaviour(id);
        _picker = _pickerBehaviour?.Object.Find<IPicker>();
        _picker?.OnFruitEatingStart(Object);
        _targetTransform = _picker?.GetFruitTargetTransform(Object);
        Enabled = IsMoving;
    }

    public override void ResetState()
    {
        base.ResetState();
        ForgetPicker();
    }

    protected override void Configure(object? creationValue)
    {
        // An enum comes off the wire as its number.
        if (creationValue is FruitColor or byte)
            spriteRenderer.Color = _fruitsColorDataDictionary.GetValueOrDefault((FruitColor)creationValue, spriteRenderer.Color);
    }

    /// <summary>True on arrival.</summary>
    private bool FlyTowards(Vector3 target)
    {
        var way = target - Transform.Position;
        var step = fruitVelocity * Time.DeltaTime;
        // At a speed of 10 and a frame of 0.02 seconds the step is 0.2: from 0.15 away the fruit
        // lands exactly on the target, from 0.5 away it moves 0.2. The test also keeps a way of
        // zero length from being normalized.
        var arrives = way.Length() <= step;
        Transform.Position = arrives ? target : Transform.Position + Vector3.Normalize(way) * step;
        return arrives;
    }

    private void ForgetPicker()
    {
        (_pickerBehaviour, _picker, _targetTransform) = (null, null, null);
        Enabled = false;
    }
}
