namespace KelEngine.Config;

/// <summary>The enumerations and constants that the whole engine shares.</summary>
public static class EngineConfig
{
    public static readonly Vector3 OUT_POSITION = new(-100, -100, 0);

    /// <summary>The screen that the GUI shows.</summary>
    public enum GUIState
    {
        none = -1,
        mainMenu = 5,
        game = 20,
        upgrades = 40,
        skinChanger = 80,
        upgradeAbilities = 81,
        gameOver = 100,
    }

    /// <summary>What a sound is asked to do.</summary>
    public enum SoundState
    {
        current = -1,
        stop = 0,
        pause = 1,
        play = 2,
        fading = 3,
    }

    /// <summary>The looks of the mouse pointer.</summary>
    public enum CursorIDs
    {
        defaultCursor = -1,
        aimCursor = 2,
    }

    /// <summary>Every music track and sound effect.</summary>
    public enum SoundIDs
    {
        none = -1,
        mainMenu1 = 0,
        mainMenu2 = 1,
        game1 = 20,
        game2 = 21,
        burrow = 100,
        unburrow = 101,
        charge = 110,
        fly = 120,
        lunge = 130,
        pacification = 140,
        pacificated = 141,
        roar = 150,
        stomp = 160,
        spit = 170,
        spitPuddle = 171,
        bumpObject = 300,
        bumpWildkin = 301,
        eaten = 320,
        wildkinEaten = 321,
        bite = 340,
        bitten = 341,
        uiClick = 500,
        gameOver = 520,
        levelUp = 521,
        reward = 522,
        topOne = 540,
        topTen = 541,
    }
}
