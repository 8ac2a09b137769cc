namespace DoubleTake.Desktop;

/// <summary>
/// The largest window --window may ask for: one that fits on a screen attached, or at most 7680 × 4320 where no
/// screen can be asked. A larger one costs gigabytes of frame buffers and shows nothing more.
/// </summary>
internal static class WindowLimit
{
    /// <summary>The widest window where no screen can be asked.</summary>
    public const int UnaskedWidth = 7680;

    /// <summary>The tallest window where no screen can be asked.</summary>
    public const int UnaskedHeight = 4320;

    /// <summary>Null when a window of <paramref name="width"/> × <paramref name="height"/> may open on <paramref name="screens"/>; otherwise why not.</summary>
    public static string? Problem(int width, int height, IReadOnlyList<ScreenSize> screens)
    {
        var asked = $"--window {width}x{height}";
        if (screens.Count == 0)
        {
            return width <= UnaskedWidth && height <= UnaskedHeight
                ? null
                : $"{asked} is larger than {UnaskedWidth}x{UnaskedHeight}, the most a window may be where the screens cannot be asked";
        }

        if (screens.Any(s => width <= s.Width && height <= s.Height))
        {
            return null;
        }

        var largest = screens.MaxBy(s => (long)s.Width * s.Height);
        return $"{asked} does not fit on any screen attached (the largest is {largest.Width}x{largest.Height})";
    }
}
