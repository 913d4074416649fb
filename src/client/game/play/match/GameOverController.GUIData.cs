using Wildkin.Common.Records;

namespace Wildkin.Controllers;

public sealed partial class GameOverController
{
    /// <summary>Everything that the game-over screen shows.</summary>
    public record struct GameOverGUIData(PlayerProgressData progressData, bool isDoubleRewardAvailable, bool isUsingAdblock);
}
