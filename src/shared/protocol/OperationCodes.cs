/*
 * Gives each operation the one-byte code that ClientSendManager passes to IClientPeer.OpCustom;
 * client and server must agree on the numbers, so renumbering a member changes what the other end
 * understands.
 */
namespace Wildkin.Common.Protocol;

/// <summary>What client and server can say to each other; docs/protocol.md lists directions and payloads.</summary>
public enum OperationCodes : byte
{
    instantiate = 0,
    destroy = 1,
    input = 2,
    pickUp = 3,
    massGet = 4,
    massLost = 5,
    playerStatus = 6,
    leaderboard = 7,
    abilityPick = 8,
    abilityValueChanged = 9,
    abilityChosen = 10,
    shareStart = 11,
    levelUp = 12,
    map = 13,
    chatInput = 14,
    chatOutput = 15,
    abilityActiveTimeChanged = 16,
    abilityCooldownTimeChanged = 17,
    spitExplode = 20,
    bombExplode = 21,
    treeEaten = 25,
    wildkinEaten = 26,
    onEaten = 27,
    leaderboardPlaceChanged = 30,

    gameOver = 50,
    doubleReward = 51,

    abilitiesUpgradeUpdate = 70,
    assembleAbilityGene = 71,
    upgradeAbility = 72,
    getAbilityUpgrades = 73,

    skinsSelectUpdate = 80,
    selectSkin = 81,
    getSkins = 82,
    unlockSkin = 83,

    questCompleted = 90,

    physicsDebug = 250,
    revive = 251,
    authenticated = 253,
    clientConnected = 254,
    /// <summary>
    /// 255 is the largest value a byte holds, so a new code needs a free number below it; C#
    /// accepts duplicates without an error.
    /// </summary>
    activeConnection = 255,
}
