using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Shared;

/// <summary>How the player wants the game to look and move, as the settings store it: larger text, less motion.</summary>
public static class Comfort
{
    /// <summary>How much larger text is drawn with "LARGE TEXT" on.</summary>
    public const float LargeTextScale = 1.25f;

    /// <summary>The scale of every text for the stored setting; only 1 asks for large text.</summary>
    public static float TextScale(IIntStore store) => store.GetInt(StoreKeys.IsLargeText) == 1 ? LargeTextScale : 1f;

    /// <summary>Whether the stored setting asks for less motion; only 1 does.</summary>
    public static bool ReducesMotion(IIntStore store) => store.GetInt(StoreKeys.IsReduceMotion) == 1;
}
