/*
 * Numbers for growth, chat, timing and cursor steering, parsed by field name from the text named
 * player, from which LevelsInfo takes its table.
 */
using System.Text.Json.Serialization;

namespace Wildkin.Common.Config;

/// <summary>How animals grow and steer: player.json.</summary>
public struct CommonPlayerData
{
    public int massStep;
    public int minAliveMass;
    public int minScalingMass;
    public int maxScalingMass;
    public SerializableVector2 minScale;
    public SerializableVector2 maxScale;

    public int maxChatMessageLength;
    public float generalEggedTime;
    public float shareEggedTime;
    public float timeToLeadershipCrown;

    public float minSpeedCursorRadiusFrom;
    public float minSpeedCursorRadiusTo;
    public float maxSpeedCursorRadiusFrom;
    public float maxSpeedCursorRadiusTo;

    public int ultimateAbilitySlotIndex;
    /// <summary>
    /// Entry 0 is where level 1 begins: with [0, 50, 120], level 2 runs from 50 to 120 and level 3
    /// has no next mass. A text without this key fails to parse.
    /// </summary>
    [JsonRequired] public int[] levelsMass;
}
