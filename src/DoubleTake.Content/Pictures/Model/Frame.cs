using SkiaSharp;

namespace DoubleTake.Content.Pictures.Model;

/// <summary>The picture size every scene is composed for.</summary>
internal static class Frame
{
    public const int Width = 1440;
    public const int Height = 900;

    /// <summary>True when <paramref name="box"/> lies wholly inside the picture.</summary>
    public static bool Holds(SKRect box) => box.Left >= 0f && box.Top >= 0f && box.Right <= Width && box.Bottom <= Height;
}
