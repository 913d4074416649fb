/*
 * Handles the operations of one game connection, in the order in which the base class reads them.
 * The first must be activeConnection with a known token, which sets the account and, on request,
 * puts a player into the arena. After that each operation is offered to the shop first and to the
 * arena second. One that neither accepts returns false, on which the base class closes the
 * connection.
 */
using System.Net.WebSockets;
using Wildkin.LocalServer.Accounts;
using Wildkin.LocalServer.Arenas;
using static KWebSockets.Serialization.MessageSerializer;
using static Wildkin.Common.Protocol.ParameterKeys;

namespace Wildkin.LocalServer.Sockets;

/// <summary>A client of the game server: lets it in, serves its skins and genes, and hands the rest to the arena.</summary>
internal sealed class GameSession(Arena arena, AccountStore accounts, ServerClock clock, ServerOptions options)
    : SocketSession(clock, options)
{
    private Account? _account;
    /// <summary>
    /// Stays null for a client that signed in without asking to spawn; it can use the shop, but an
    /// arena operation ends its connection.
    /// </summary>
    private ArenaClient? _player;

    protected override void OnOpened() => Send(OperationCodes.clientConnected, []);

    protected override bool OnOperation(byte code, Dictionary<byte, object?> parameters)
    {
        var operation = (OperationCodes)code;
        if (_account is null)
            return operation == OperationCodes.activeConnection && Authenticate(parameters);

        return TryShop(_account, operation, parameters.GetValueOrDefault(PAYLOAD))
            || (_player is not null && arena.Receive(_player, operation, parameters));
    }

    protected override void OnClosed()
    {
        // Sessions that never signed in or never spawned end here too, with nobody to take out of
        // the arena.
        if (_player is not null)
            arena.Leave(_player);
    }

    private bool Authenticate(Dictionary<byte, object?> parameters)
    {
        if (parameters.GetValueOrDefault(SPAWN_PLAYER) is not bool spawnPlayer)
            return false;

        _account = accounts.FindByToken(parameters.GetValueOrDefault(AUTH_TOKEN) as string ?? "", TokenKind.game);
        if (_account is null)
        {
            // The result is still true, because the closing has already begun with its own reason.
            Close(WebSocketCloseStatus.PolicyViolation, "Unknown token");
            return true;
        }

        // Queued before the player joins, so it reaches the client ahead of anything the arena
        // sends through SendFrame.
        Send(OperationCodes.authenticated, []);
        if (spawnPlayer)
        {
            _player = new ArenaClient(_account, parameters.GetValueOrDefault(NICKNAME) as string, SendFrame, Log);
            arena.Join(_player);
        }

        return true;
    }

    // A refused purchase is answered like any other: the client redraws from the update.
    private bool TryShop(Account account, OperationCodes operation, object? payload)
    {
        // A payload that is missing or not a byte matches no purchase or selection, so it falls to
        // the default and is left to the arena.
        switch (operation, payload)
        {
            case (OperationCodes.getSkins or OperationCodes.getAbilityUpgrades, _): break;
            case (OperationCodes.selectSkin, byte skin): account.TrySelectSkin((SkinID)skin); break;
            case (OperationCodes.unlockSkin, byte skin): account.TryBuySkin((SkinID)skin); break;
            case (OperationCodes.assembleAbilityGene, byte ability): account.TryAssembleGene((AbilityID)ability); break;
            case (OperationCodes.upgradeAbility, byte ability): account.TryUpgradeAbility((AbilityID)ability); break;
            default: return false;
        }

        if (operation is OperationCodes.getSkins or OperationCodes.selectSkin or OperationCodes.unlockSkin)
            SendUpdate(OperationCodes.skinsSelectUpdate, account.GetSkins());
        else
            SendUpdate(OperationCodes.abilitiesUpgradeUpdate, account.GetUpgrades());
        return true;
    }

    private void SendUpdate(OperationCodes code, object payload) =>
        Send(code, new() { [TIMESTAMP] = Clock.Now, [PAYLOAD] = payload });

    private void Send(OperationCodes code, Dictionary<byte, object?> parameters) =>
        SendFrame(WireFormat.Write(MessageType.operationType, (byte)code, parameters));
}
