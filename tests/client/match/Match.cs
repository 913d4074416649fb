/*
 * Lets a test play the server's part in a match of the real game. The constructor spawns the
 * player's own animal, and the methods that return the match send one message each, so calls can
 * be chained into what arrives together. No frame passes until Run, which ends the chain; Spawn is
 * different, as it runs frames itself.
 */
using Wildkin.Client.Tests.Player;
using Wildkin.Common;
using Wildkin.Common.Compression;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Controllers;
using Wildkin.Controlling;
using Wildkin.GUI;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Matches;

/// <summary>The real game with an own animal. What the scripted server says between two steps arrives in one frame.</summary>
internal sealed class Match : IDisposable
{
    /// <summary>
    /// The animal that Tell addresses. Each Spawn replaces it, so after a revive messages go to the
    /// new one.
    /// </summary>
    private PlayerController _animal = null!;

    public Match(params List<AbilityID> startAbilities) => Spawn(startAbilities);

    public Paddock Paddock { get; } = new();
    public ScriptedGame Game => Paddock.Game;
    public AbilitiesController Abilities => Game.Level.GetAbilitiesController();

    /// <summary>What the client has asked for so far.</summary>
    public List<AbilityTuple> Picks => Game.Peer.SentOf(OperationCodes.abilityPick).ConvertAll(message =>
    {
        // Unpacks the id and upgrade from the short that the client sent. The list is rebuilt from
        // the sent messages on each access.
        CompressedStruct.DecompressAbilityPickData((short)message.Payload!, out var id, out var upgrade);
        return new AbilityTuple(id, upgrade);
    });

    public void Spawn(params List<AbilityID> startAbilities)
    {
        _animal = Paddock.Spawn(isMine: true, abilities: startAbilities);
        Paddock.Run(0.3);
    }

    public Match Tell(OperationCodes code, object? payload = null)
    {
        Game.Peer.Rpc(Paddock.IdOf(_animal), code, payload);
        return this;
    }

    /// <summary>
    /// Takes the level reached, not a number of steps: going from 1 to 4 in one call owes three
    /// picks.
    /// </summary>
    public Match LevelUp(byte level) => Tell(OperationCodes.levelUp, level);

    public Match Confirm(AbilityID id, AbilityUpgradeID upgrade = AbilityUpgradeID.none) =>
        Tell(OperationCodes.abilityChosen, CompressedStruct.CompressAbilityChosenData(id, upgrade, 1));

    /// <summary>
    /// Removes the animal but doesn't open the game-over screen, which takes a Report.
    /// </summary>
    public Match Die()
    {
        Paddock.Mute(_animal);
        return Tell(OperationCodes.destroy);
    }

    public Match Report(int revives, int fuds = 40, float reviveSeconds = 5)
    {
        var progress = new PlayerProgressData { revivesLeft = revives, reviveTimeSeconds = reviveSeconds, fudsDelta = fuds };
        // Sent with no object id, as it concerns the player and not the animal, so it can arrive
        // before or after Die. Zero revives lead to the result, more to the revive panel.
        Game.Peer.Rpc(null, OperationCodes.gameOver, progress);
        return this;
    }

    /// <summary>By default long enough for a change of screen.</summary>
    public void Run(double seconds = 0.4) => Paddock.Run(seconds);

    public void Dispose() => Paddock.Dispose();
}
