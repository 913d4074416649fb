/*
 * Sends what the own player does to the server. OnNetworkSend combines the cursor's direction and
 * distance with the recorded keys and sends them only if they differ from _prevInputData, while an
 * ability pick goes out as its own RPC. ResetInput starts that comparison afresh for each life.
 */
using Wildkin.Common.Compression;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Events.EventArgs;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Controlling;

public sealed partial class PlayerController
{
    private InputData _prevInputData;
    private Vector2 _direction = Vector2.UnitY;

    public void OnNetworkSend()
    {
        var isSteering = IsMine && _level.GetCurrentGUIState() == GUIState.game && _level.LevelState == LevelState.start;
        if (!isSteering || _level.GetInputManager() is not { } input)
            return;

        _direction = input.GetDirectionToCursor(_direction);
        // Recording pauses while the keys are packed and resumes for the next tick.
        _keyPacker.StopRecording();
        var data = new InputData(_direction, input.GetRadiusToCursor()) { buttons = _keyPacker.PackData() };
        _keyPacker.StartRecording();

        if (data.IsChanged(_prevInputData))
            _networkView.SendManager.SendInputData(data, timeDelta: 0);
        // Must follow the comparison, as it changes the base that IsChanged is given.
        data.AdjustBaseData(ref _prevInputData);
    }

    private void ResetInput()
    {
        // No pointer is that far away, so the first tick always sends.
        _direction = _level.GetInputManager()?.GetDirectionToCursor(Vector2.UnitY) ?? Vector2.UnitY;
        _prevInputData = new InputData(_direction, float.MaxValue);
    }

    private void OnAbilityPicked(object? sender, AbilityIDEventArgs e)
    {
        var pick = CompressedStruct.CompressAbilityPickData(e.abilityTuple.id, e.abilityTuple.upgradeId);
        _networkView.SendManager.SendRPC(OperationCodes.abilityPick, pick, timeDelta: 0);
    }
}
