namespace DoubleTake.Content.Pictures.Differences;

/// <summary>
/// Turns what makes a difference hard to see into one number from 0 (seen at a glance) to 1 (hard): a small changed
/// area, a faint change (mean colour distance of the changed pixels), and a busy neighbourhood. The same scale rates a planned change before drawing
/// and measures the drawn one.
/// </summary>
internal static class DifficultyScale
{
    /// <summary>Changed pixels at which a change counts as tiny.</summary>
    public const float FewestPixels = 600f;

    /// <summary>Changed pixels at which a change counts as huge.</summary>
    public const float MostPixels = 14000f;

    /// <summary>Mean colour distance (CIE76) of a change that cannot be missed.</summary>
    public const float Bold = 70f;

    /// <summary>Mean colour distance (CIE76) of the faintest fair change.</summary>
    public const float Faint = 14f;

    /// <summary>Share of edge pixels in a calm neighbourhood (open sky).</summary>
    public const float Calm = 0.03f;

    /// <summary>Share of edge pixels in a crowded neighbourhood.</summary>
    public const float Busy = 0.22f;

    /// <summary>The difficulty of a change of <paramref name="changedPixels"/> with the given colour distance and clutter.</summary>
    public static float Of(float changedPixels, float contrast, float clutter)
    {
        var small = (MathF.Log(MostPixels) - MathF.Log(Math.Max(changedPixels, 1f))) / (MathF.Log(MostPixels) - MathF.Log(FewestPixels));
        var faint = (Bold - contrast) / (Bold - Faint);
        var busy = (clutter - Calm) / (Busy - Calm);
        return (0.5f * Unit(small)) + (0.3f * Unit(faint)) + (0.2f * Unit(busy));
    }

    private static float Unit(float v) => Math.Clamp(v, 0f, 1f);
}
