namespace DoubleTake.Platform.Hosting;

/// <summary>The logical screen: the portrait canvas every position is measured in.</summary>
public sealed class ScreenInfo
{
    /// <summary>Canvas width in logical pixels.</summary>
    public float Width { get; init; } = 1080f;

    /// <summary>Canvas height in logical pixels.</summary>
    public float Height { get; init; } = 1920f;
}
