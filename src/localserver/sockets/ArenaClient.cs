/*
 * Links one account to the arena for the length of a connection. Messages from the arena are
 * serialized, gathered into frames and passed to the sendFrame callback, while rewards and quests
 * go the other way, into the account. Those account changes run through Save, which turns a
 * database error into a log line and a default result.
 */
using KWebSockets.Serialization;
using Microsoft.Data.Sqlite;
using Wildkin.LocalServer.Accounts;
using Wildkin.LocalServer.Arenas;
using Wildkin.Quests;

namespace Wildkin.LocalServer.Sockets;

/// <summary>A player as the arena sees them: an account to pay, and a socket to send to.</summary>
internal sealed class ArenaClient(Account account, string? nickname, Action<byte[]> sendFrame, Action<string> log) : IArenaClient
{
    private const string NO_NICKNAME = "Wildkin";
    private const int MAX_NICKNAME_LENGTH = 20;
    private const int FULL_FRAME_BYTES = 16 * 1024;

    /// <summary>
    /// Fetched once at construction, so level lookups do not go back to the account.
    /// </summary>
    private readonly Dictionary<AbilityID, AbilityUpgradeData> _upgrades = account.GetUpgrades().abilitiesUpgrades;
    private readonly List<byte[]> _batch = [];

    public string Nickname { get; } = Tidy(nickname ?? "");
    public SkinID Skin { get; } = account.SelectedSkin;

    public int GetAbilityLevel(AbilityID ability) => _upgrades.TryGetValue(ability, out var upgrade) ? upgrade.level : 1;

    /// <summary>A tick goes out as one frame, unless it is unusually large.</summary>
    public void Send(IReadOnlyList<ArenaMessage> messages)
    {
        var batchBytes = 0;
        for (var i = 0; i < messages.Count; i++)
        {
            _batch.Add(WireFormat.Write(messages[i].Type, (byte)messages[i].Code, messages[i].Parameters));
            batchBytes += _batch[^1].Length;
            // Gathers until the batch reaches 16384 bytes or the list ends. Messages of 10000,
            // 7000 and 50 bytes leave as one frame of the first two and another of the third.
            if (batchBytes < FULL_FRAME_BYTES && i < messages.Count - 1)
                continue;

            sendFrame(MessageSerializer.Aggregate(_batch));
            _batch.Clear();
            batchBytes = 0;
        }
    }

    public Payout Pay(Reward reward)
    {
        // After a failed save both parts have their default values, and a payout is still
        // returned.
        var (fudsBefore, skins) = Save(() => account.RecordRun(Nickname, reward.BestMass, reward.Fuds, reward.Genes));
        return new Payout(fudsBefore, skins);
    }

    /// <summary>
    /// A quest that could not be saved comes back as false, the default.
    /// </summary>
    public bool CompleteQuest(QuestType quest) => Save(() => account.TryCompleteQuest(quest));

    private static string Tidy(string nickname) =>
        PlayerText.Printable(nickname.Trim(), MAX_NICKNAME_LENGTH) is { Length: > 0 } tidy ? tidy : NO_NICKNAME;

    // These run inside a tick, and a full disk must not stop the arena.
    private T Save<T>(Func<T> change) where T : struct
    {
        try
        {
            return change();
        }
        catch (SqliteException exception)
        {
            log($"Cannot save the progress of account {account.Id}: {exception.Message}");
            return default;
        }
    }
}
