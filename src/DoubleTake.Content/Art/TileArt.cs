using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>Level selection tiles; the centre stays free for the level number except on locked tiles.</summary>
internal static class TileArt
{
    public static void Locked(SKCanvas canvas, SKRect box)
    {
        SurfaceArt.Tile(canvas, box, ArtTone.Slate);
        using var square = DesignSquare.Enter(canvas, box);
        Padlock(canvas);
    }

    public static void Open(SKCanvas canvas, SKRect box) => SurfaceArt.Tile(canvas, box, ArtTone.Accent);

    public static void Played(SKCanvas canvas, SKRect box)
    {
        SurfaceArt.Tile(canvas, box, ArtTone.Good);
        using var square = DesignSquare.Enter(canvas, box);
        canvas.FillCircle(76, 74, 14, UiPalette.White);
        canvas.FillCircle(76, 74, 11, UiPalette.Gold);
        using var tick = ArtCanvas.Polyline(new(70, 74), new(74.5f, 78.5f), new(82, 69.5f));
        canvas.StrokePath(tick, UiPalette.White, 4.5f);
    }

    private static void Padlock(SKCanvas canvas)
    {
        using var shackle = new SKPath();
        shackle.MoveTo(37, 48);
        shackle.LineTo(37, 36);
        shackle.ArcTo(new SKRect(37, 22, 63, 48), 180, 180, false);
        shackle.LineTo(63, 48);
        canvas.StrokePath(shackle, UiPalette.SlateDark, 12);
        canvas.StrokePath(shackle, UiPalette.Cream, 7);
        var body = new SKRect(28, 44, 72, 78);
        canvas.FillRound(body, 8, UiPalette.GoldDark);
        canvas.FillRound(new SKRect(body.Left, body.Top, body.Right, body.Bottom - 4), 8, UiPalette.Gold.Lighten(0.3f), UiPalette.Gold);
        canvas.FillCircle(50, 57, 5, UiPalette.GoldDark.Mix(UiPalette.Ink, 0.4f));
        canvas.StrokeLine(new SKPoint(50, 58), new SKPoint(50, 67), UiPalette.GoldDark.Mix(UiPalette.Ink, 0.4f), 4.5f);
    }
}
