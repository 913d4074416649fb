namespace Wildkin.Config;

public sealed partial class GameConfig
{
    /// <summary>How far a level has got. It only ever grows.</summary>
    public enum LevelState
    {
        none = -1,
        start = 0,
        gameOver = 1,
    }

    /// <summary>What a connection to the game server is made for.</summary>
    public enum GameScreenID
    {
        customization = 0,
        game = 1,
        abilitiesUpgrade = 2,
    }

    /// <summary>The sorting layers of the world, from back to front.</summary>
    public enum SortingLayerIDs
    {
        Default = 0,
        Background = 1,
        Puddle = 4,
        Pickupable = 7,
        Player = 10,
        Projectile = 15,
    }
}
