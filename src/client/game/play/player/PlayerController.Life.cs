/*
 * Takes an animal from network creation to destruction and, if pooled, back into use.
 * OnNetworkCreate prepares the delta base and lets Spawn fill in the real state; ResetState then
 * starts interpolation, nickname and animation from that base, either directly or through
 * Activate. The own animal also attaches the camera and subscribes to events in TakeControl, which
 * StopListening undoes. On the way out, other players' pooled animals are hidden by their root,
 * while the own one only switches off its body.
 */
using Wildkin.Common;
using Wildkin.Common.Records;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.GUI;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Controlling;

public sealed partial class PlayerController
{
    private SceneObject Root => Transform.Parent!.Object;

    public void OnNetworkCreate(object? otherParams, bool isPooled)
    {
        IsPooled = isPooled;
        _keyPacker.Enabled = _interpolator.accumulatesLag = _interpolator.useCustomParams = IsMine;
        opacityChanger.minOpacity = IsMine ? minMinePlayerOpacity : 0;
        // Minus one lies outside what the setters accept after clamping, so the next mass and
        // opacity are applied even if they equal those of the last life.
        _prevOpacity = _prevMass = -1;

        // An own animal whose creation failed is back in the pool, and still listening.
        StopListening();
        if (IsMine)
            TakeControl();

        // A neutral base for the case without spawn data. Spawn overwrites it with the real state,
        // and later deltas are completed from it.
        _prevTransformData = new NetworkTransformData(
            Transform.Position.XY(), Transform.Rotation, startSpeed: -1, startMass: 0, startOpacity: 1,
            animState: 0, SkinID.doggy, hasCrown: false);
        if (otherParams is not null)
            Spawn((AnimalInstantiateData)otherParams);

        nicknameText.Enabled = true;
        nicknameText.Text = Nickname;
        // A pooled animal gets its reset from Activate instead.
        if (!isPooled)
            ResetState();
    }

    public void OnNetworkDestroy()
    {
        if (IsMine)
            _level.GetCameraController().SetDefaultCursor();
        _level.GetWorldCanvasBatcher().UnbatchObject(nicknameCanvasObject);

        if (!IsPooled)
        {
            Root.Destroy();
        }
        else
        {
            // Done while the root is still active, before Deactivate hides it.
            if (!IsMine)
                animationController.RestoreDefaults();
            Deactivate();
        }

        // Raised on every network destruction, whatever its cause and whoever owns the animal.
        OnEaten?.Invoke();
        if (!IsMine)
            return;

        EventAggregator.OnPlayerDestroyed.Force(this);
        _level.GetCameraController().DetachPlayer();
        StopListening();
    }

    public override bool IsInUse() => Root.ActiveInHierarchy;

    public override void Activate()
    {
        Root.SetActive(true);
        ResetState();
    }

    public override void Deactivate()
    {
        if (!IsMine)
        {
            Root.SetActive(false);
            return;
        }

        // The root stays active, so the pool never hands the own animal out again.
        opacityChanger.minOpacity = minMinePlayerOpacity = 0;
        // Comes after the minimum is set to zero, so that no lower limit stands in the way of full
        // transparency.
        Opacity = 0;
        Object.SetActive(false);
    }

    /// <summary>
    /// Reads the animation flags from _prevTransformData, so Spawn has to run first. The values of
    /// minus one make the first interpolated mass and opacity pass their setters, and mark the
    /// leaderboard place as unknown.
    /// </summary>
    public override void ResetState()
    {
        _interpolator.Initialize(_networkView);
        _level.GetWorldCanvasBatcher().BatchObject(nicknameCanvasObject);
        animationController.Reset(_prevTransformData.animState);
        _prevOpacity = _prevMass = _prevLeaderboardPlace = -1;
        ResetInput();
    }

    private void TakeControl()
    {
        Log.Info("Player spawned");
        _level.GetCameraController().AttachPlayer(Transform);
        _keyPacker.StartRecording();
        biteNumberController.Initialize();
        bittenNumberController.Initialize();
        EventAggregator.OnGUIStateChanged.Subscribe(OnGUIStateChanged);
        EventAggregator.OnAbilityPicked.Subscribe(OnAbilityPicked);
    }

    /// <summary>
    /// Runs before the first subscription as well as on destruction, so it has to cope with
    /// handlers that are not there. A subscription added to TakeControl needs its removal here, or
    /// a pooled animal would hear events twice.
    /// </summary>
    private void StopListening()
    {
        _interpolator.OnInterpolationStart -= StartLevel;
        EventAggregator.OnGUIStateChanged.Unsubscribe(OnGUIStateChanged);
        EventAggregator.OnAbilityPicked.Unsubscribe(OnAbilityPicked);
    }

    private void Spawn(AnimalInstantiateData data)
    {
        var state = data.transform;
        Nickname = data.nickname;
        Mass = state.mass;
        Opacity = state.opacity.Value;
        Skin = state.skin;
        BodyColor = data.skinBackColor;
        ShowStanding(state.hasCrown, state.dangerType);
        // Takes Mass and Opacity from the properties, not from the received state, so the base
        // holds the clamped values: a mass of -5 enters as 0.
        _prevTransformData.Initialize(
            Transform.Position.XY(), Transform.Rotation, state.speed.Value, Mass, Opacity, state.animState, Skin, HasCrown);

        // An own animal that spawns as an egg starts the level through the queue at once. Any
        // other own animal waits for its first interpolation.
        if (IsMine && state.animState.HasFlag(NetworkTransformData.AnimationState.egged))
            EventAggregator.OnLevelStateChanged.AddToQueue(this, new LevelStateEventArgs(LevelState.start));
        else if (IsMine)
            _interpolator.OnInterpolationStart += StartLevel;

        foreach (var ability in data.chosenAbilities)
            GiveStartAbility(ability);
        if (IsMine)
            EventAggregator.OnPlayerInstantiated.Force(this, new NetworkEventArgs(_networkView));
    }

    private void GiveStartAbility(AbilityID ability)
    {
        // Goes out for other players' animals too, since their abilities also show; the rest
        // concerns only the own player.
        OnAbilityChosenEvent?.Invoke(ability);
        if (!IsMine)
            return;

        Log.Info($"Player start ability: {ability}");
        var chosen = new AbilityChosenEventArgs(new AbilityTuple(ability, AbilityUpgradeID.none), fullChargesAmount: 1);
        EventAggregator.OnPersistentAbilityChosen.AddToQueue(this, chosen);
    }

    private void StartLevel() => EventAggregator.OnLevelStateChanged.Force(this, new LevelStateEventArgs(LevelState.start));

    private void OnGUIStateChanged(object? sender, GUIStateEventArgs e) => _level.GetCameraController().SetDefaultCursor();
}
