using Wildkin.Quests;

namespace Wildkin.LocalServer.Arenas;

/// <summary>A player as the arena knows it: a connection and an account. The arena calls it while holding its lock.</summary>
public interface IArenaClient
{
    string Nickname { get; }
    SkinID Skin { get; }

    /// <summary>The level bought with genes, from 1.</summary>
    int GetAbilityLevel(AbilityID ability);

    /// <summary>Takes one tick's messages without blocking. The list is reused afterwards; the parameter maps are not.</summary>
    void Send(IReadOnlyList<ArenaMessage> messages);

    Payout Pay(Reward reward);

    /// <returns>Whether the quest was open, and has now been rewarded.</returns>
    bool CompleteQuest(QuestType quest);
}
