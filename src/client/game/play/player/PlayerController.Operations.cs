/*
 * Receives the server's RPCs for an animal and passes them on as events, sounds, numbers or chat.
 * OnRPC picks the handler by operation code and unpacks the payload, and the packed ability
 * messages are decompressed in methods of their own. Ability times reach the interface by slot and
 * are first shortened by the time that has passed since the server's timestamp. The only state
 * kept here is the last leaderboard place.
 */
using Wildkin.Common;
using Wildkin.Common.Compression;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.GUI;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Controlling;

public sealed partial class PlayerController
{
    public BiteNumbersController biteNumberController = null!;
    public BiteNumbersController bittenNumberController = null!;

    /// <summary>
    /// Minus one means that no place has been received in this life; ResetState sets it back.
    /// </summary>
    private int _prevLeaderboardPlace = -1;

    /// <summary>
    /// Codes guarded by IsMine do nothing on another player's animal, and codes without a case are
    /// ignored.
    /// </summary>
    public void OnRPC(OperationCodes opCode, Dictionary<byte, object?> opParams)
    {
        switch (opCode)
        {
            case OperationCodes.massGet: biteNumberController.ShowNumber(Payload<int>()); break;
            case OperationCodes.massLost: bittenNumberController.ShowNumber(Payload<int>()); break;
            case OperationCodes.playerStatus when IsMine:
                EventAggregator.OnPlayerStatusChanged.AddToQueue(this, new(Payload<PlayerStatus>(), Nickname));
                break;
            case OperationCodes.leaderboard:
                // A missing or null list becomes an empty one, so listeners get an array either
                // way. The map case below passes null on.
                EventAggregator.OnLeaderboardChanged.AddToQueue(this, new(Optional<LeaderboardPlayerData[]>() ?? []));
                break;
            case OperationCodes.map when IsMine:
                EventAggregator.OnMapDataReceived.AddToQueue(this, new(Optional<MapObjectData[]>(), Timestamp()));
                break;
            case OperationCodes.abilityValueChanged:
                CompressedStruct.DecompressAbilityValueChangedData(Payload<short>(), out var abilityID, out var value);
                animationController.OnAbilityValueChanged(abilityID, value);
                break;
            case OperationCodes.abilityChosen: OnAbilityChosen(Payload<int>()); break;
            case OperationCodes.abilityActiveTimeChanged: OnActiveTimeChanged(Payload<int>(), Timestamp()); break;
            case OperationCodes.abilityCooldownTimeChanged: OnCooldownChanged(Payload<int>(), Timestamp()); break;
            case OperationCodes.levelUp: EventAggregator.OnLevelUp.AddToQueue(this, new(Payload<byte>())); break;
            case OperationCodes.chatOutput: animationController.ShowChatMessage(Optional<string>()); break;
            case OperationCodes.wildkinEaten: GameSounds.Play(SoundIDs.wildkinEaten); break;
            case OperationCodes.onEaten: GameSounds.Play(SoundIDs.eaten); break;
            case OperationCodes.leaderboardPlaceChanged when IsMine: OnPlaceChanged(Payload<byte>()); break;
        }

        // Unboxing needs the exact type: a level sent as an int would throw in the byte case, as
        // would a missing payload.
        T Payload<T>() => (T)opParams[ParameterKeys.PAYLOAD]!;
        int Timestamp() => (int)opParams[ParameterKeys.TIMESTAMP]!;

        // A payload that may be null, which a server may also leave out.
        T? Optional<T>() where T : class => (T?)opParams.GetValueOrDefault(ParameterKeys.PAYLOAD);
    }

    private void OnAbilityChosen(int packed)
    {
        CompressedStruct.DecompressAbilityChosenData(packed, out var abilityID, out var upgradeID, out var charges);
        if (IsMine)
            EventAggregator.OnAbilityChosen.AddToQueue(this, new(new AbilityTuple(abilityID, upgradeID), charges));
        // Outside the ownership check, because other players' animals also change their look with
        // a new ability.
        OnAbilityChosenEvent?.Invoke(abilityID);
    }

    private void OnActiveTimeChanged(int packed, int timestamp)
    {
        CompressedStruct.DecompressAbilityActiveTimeChangedData(packed, out var abilityID, out var seconds, out var chargesLeft);
        var slot = _level.GetAbilitiesController().FindAbilitySlot(abilityID);
        // Minus one means the ability sits in no slot, so there is nothing to update and
        // OnAbilityUsed is not raised either.
        if (slot == -1)
            return;

        EventAggregator.OnAbilityUsed.Force(this, new AbilityIDEventArgs(new AbilityTuple(abilityID, AbilityUpgradeID.none)));
        EventAggregator.OnAbilityActiveTimeChanged.Force(this, new(slot, TimeLeft(seconds, timestamp), chargesLeft));
    }

    private void OnCooldownChanged(int packed, int timestamp)
    {
        CompressedStruct.DecompressAbilityCooldownTimeChangedData(packed, out var abilityID, out var seconds, out var isInner);
        var slot = _level.GetAbilitiesController().FindAbilitySlot(abilityID);
        if (slot != -1)
            EventAggregator.OnAbilityCooldownChanged.Force(this, new(slot, TimeLeft(seconds, timestamp), isInner));
    }

    /// <summary>
    /// The clock counts milliseconds and the result is in seconds. With 5 seconds sent at 10000 and
    /// the clock at 11500, 3.5 are left; from 15000 on the result stays at 0.
    /// </summary>
    private float TimeLeft(float seconds, int timestamp) =>
        Math.Max(seconds - (_networkView.Player.MainInterpolationTime - timestamp) / 1000f, 0);

    private void OnPlaceChanged(int place)
    {
        EventAggregator.OnFirstPlaceTaken.AddToQueue(this, new FlagEventArgs(place == 1));
        // A sound marks entering a group, not moving within it. From 12 to 7 plays topTen and from
        // 7 to 1 plays topOne, while from 1 to 3 is silent because 1 was already within the ten. A
        // first message of 1 plays only topOne.
        if (place == 1 && _prevLeaderboardPlace is -1 or > 1)
            GameSounds.Play(SoundIDs.topOne);
        else if (place is >= 2 and <= 10 && _prevLeaderboardPlace is -1 or > 10)
            GameSounds.Play(SoundIDs.topTen);
        // Stored last, since both conditions above compare with the previous place.
        _prevLeaderboardPlace = place;
    }
}
