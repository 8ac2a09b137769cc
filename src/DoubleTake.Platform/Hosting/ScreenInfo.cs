namespace DoubleTake.Platform.Hosting;

/// <summary>
/// The logical screen: the canvas every position is measured in, the portrait 1080 × 1920 or, when the
/// host turns it for a window wider than tall, the landscape 1920 × 1080. The host may turn it between
/// any two frames; whatever is laid out for one shape listens to <see cref="ShapeChanged"/>.
/// </summary>
public sealed class ScreenInfo
{
    /// <summary>The canvas's long side in logical pixels.</summary>
    public const float LongSide = 1920f;

    /// <summary>The canvas's short side in logical pixels.</summary>
    public const float ShortSide = 1080f;

    /// <summary>Whether the canvas is the landscape one.</summary>
    public bool IsLandscape { get; private set; }

    /// <summary>Canvas width in logical pixels.</summary>
    public float Width => IsLandscape ? LongSide : ShortSide;

    /// <summary>Canvas height in logical pixels.</summary>
    public float Height => IsLandscape ? ShortSide : LongSide;

    /// <summary>How much larger than laid out every text is drawn: 1, or more for a player who reads better large.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Raised after the canvas has turned, once per turn.</summary>
    public event Action? ShapeChanged;

    /// <summary>Turns the canvas to landscape or back to portrait; asking for the shape in use does nothing.</summary>
    public void SetLandscape(bool landscape)
    {
        if (landscape == IsLandscape)
        {
            return;
        }

        IsLandscape = landscape;
        ShapeChanged?.Invoke();
    }
}
