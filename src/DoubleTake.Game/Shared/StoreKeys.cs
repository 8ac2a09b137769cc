namespace DoubleTake.Game.Shared;

/// <summary>Every key of the persistent store, exactly as stored (odd forms included).</summary>
public static class StoreKeys
{
    /// <summary>0-based index of the ordinary level the level scene builds.</summary>
    public const string level = "level";

    /// <summary>0-based index of the highest ordinary level won so far; absent before the first win.</summary>
    public const string unlockedLevel = "unlockedLevel";

    /// <summary>1: build the special level; 0: the ordinary one; other values: nothing.</summary>
    public const string IsSpecialLevel = "IsSpecialLevel";

    /// <summary>0-based index of the special level to build.</summary>
    public const string Speificlevel = "Speificlevel";

    /// <summary>Prefix of a special level's unlock flag; the index follows in decimal.</summary>
    public const string IsUnlocked = "IsUnlocked";

    /// <summary>Running total of stars.</summary>
    public const string stars = "stars";

    /// <summary>Stars the next win adds.</summary>
    public const string levelStars = "levelStars";

    /// <summary>Differences of the current level not yet found.</summary>
    public const string remainingPoints = "remainingPoints";

    /// <summary>Hints left.</summary>
    public const string RemaingHints = "RemaingHints";

    /// <summary>1 once the first-play tutorial counts as done.</summary>
    public const string IstutorialCompleted = "IstutorialCompleted";

    /// <summary>1 once a level has been won (the splash then goes to level selection).</summary>
    public const string IsGameAlreadyPlayed = "IsGameAlreadyPlayed";

    /// <summary>1 once the zoom step of the tutorial has been shown.</summary>
    public const string IsZoomTutorialShown = "IsZoomTutorialShown";

    /// <summary>1 once the hint step of the tutorial has been shown.</summary>
    public const string IsHintTutorialShown = "IsHintTutorialShown";

    /// <summary>Background music: 1 on, 0 off.</summary>
    public const string isBgEnabled = "isBgEnabled";

    /// <summary>Sound effects: 1 muted, 0 on.</summary>
    public const string isSoundMute = "isSoundMute";

    /// <summary>1: a wrong tap vibrates.</summary>
    public const string IsVibrationEnabled = "IsVibrationEnabled";

    /// <summary>1: every text is drawn larger; absent or 0: as laid out.</summary>
    public const string IsLargeText = "IsLargeText";

    /// <summary>1: no shake, no flying tokens, panels without their grow and swirl; absent or 0: all of it.</summary>
    public const string IsReduceMotion = "IsReduceMotion";

    /// <summary>0 (or absent): the level scene builds the catalogue level the keys above name; 1: the daily puzzle; 2: the custom level "CustomLevel" names; 3: the endless level "EndlessLevel" names.</summary>
    public const string ExtraLevel = "ExtraLevel";

    /// <summary>Number of the custom level to build (the name of its folder).</summary>
    public const string CustomLevel = "CustomLevel";

    /// <summary>The number of the next endless level, from 136 ("LEVEL 136"); absent until one is won.</summary>
    public const string EndlessLevel = "EndlessLevel";

    /// <summary>The window's width when the game last closed, in desktop pixels (the window as it stood before full screen).</summary>
    public const string WindowWidth = "WindowWidth";

    /// <summary>The window's height when the game last closed.</summary>
    public const string WindowHeight = "WindowHeight";

    /// <summary>Where the window's left edge stood on the desktop when the game last closed.</summary>
    public const string WindowX = "WindowX";

    /// <summary>Where the window's top edge stood on the desktop when the game last closed.</summary>
    public const string WindowY = "WindowY";

    /// <summary>1: the game last closed in full screen.</summary>
    public const string FullScreen = "FullScreen";

    /// <summary>The day of the last daily puzzle won for the streak, as the digits YYYYMMDD.</summary>
    public const string DailyLastWin = "DailyLastWin";

    /// <summary>Daily puzzles won on days in a row, up to the day in "DailyLastWin".</summary>
    public const string DailyStreak = "DailyStreak";

    /// <summary>The longest run of daily puzzles won on days in a row.</summary>
    public const string DailyBestStreak = "DailyBestStreak";

    /// <summary>Prefix of an ordinary level's best time in milliseconds; the 0-based index follows in decimal.</summary>
    public const string LevelBestMs = "LevelBestMs";

    /// <summary>Prefix of the most stars (0 to 3) an ordinary level has been won with; the 0-based index follows in decimal.</summary>
    public const string LevelStars = "LevelStars";

    /// <summary>The best-time key of an ordinary level.</summary>
    public static string LevelBestMsKey(int index) => LevelBestMs + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The stars key of an ordinary level.</summary>
    public static string LevelStarsKey(int index) => LevelStars + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The unlock key of a special level: the prefix and the index in decimal.</summary>
    public static string UnlockKey(int specialIndex) => IsUnlocked + specialIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
