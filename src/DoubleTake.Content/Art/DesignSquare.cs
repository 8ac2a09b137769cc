using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>
/// Glyphs are drawn on a 100 × 100 grid; this maps that grid onto the largest square centred in the box,
/// so a glyph keeps its shape whatever aspect the caller asks for.
/// </summary>
internal static class DesignSquare
{
    public const float Size = 100f;

    public static SKAutoCanvasRestore Enter(SKCanvas canvas, SKRect box)
    {
        var restore = new SKAutoCanvasRestore(canvas, true);
        var side = Math.Min(box.Width, box.Height);
        canvas.Translate(box.MidX - (side / 2), box.MidY - (side / 2));
        canvas.Scale(side / Size);
        return restore;
    }
}
