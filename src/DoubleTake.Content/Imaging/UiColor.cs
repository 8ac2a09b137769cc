namespace DoubleTake.Content.Imaging;

/// <summary>An 8-bit colour with straight alpha.</summary>
public readonly record struct UiColor(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>The same colour with a different opacity.</summary>
    public UiColor WithAlpha(byte alpha) => this with { A = alpha };
}
