/*
 * Draws a level tile in two steps: SurfaceArt paints the glossy background over the whole box,
 * then a badge is drawn on the 100-unit design square centred in it. The background thus stretches
 * with the box while the badge keeps its shape. Each public method only pairs a tone with a badge;
 * Played and Won share a tone, so only the tick separates them here.
 */
using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>
/// Level selection tiles. The upper middle stays free for the level number; a small badge below it
/// tells the state apart at a glance, even where the colours alone would not.
/// </summary>
internal static class TileArt
{
    /// <summary>
    /// Centre of the badge in design units. Every badge is placed from it, so moving it moves them
    /// all.
    /// </summary>
    private const float BadgeX = 50;
    private const float BadgeY = 68;

    public static void Locked(SKCanvas canvas, SKRect box) => Tile(canvas, box, ArtTone.Slate, Padlock);

    public static void Open(SKCanvas canvas, SKRect box) => Tile(canvas, box, ArtTone.Accent, Play);

    public static void Played(SKCanvas canvas, SKRect box) => Tile(canvas, box, ArtTone.Good, Tick);

    // The stars the level was won with stand where the badge would.
    public static void Won(SKCanvas canvas, SKRect box) => Tile(canvas, box, ArtTone.Good, _ => { });

    public static void Special(SKCanvas canvas, SKRect box) => Tile(canvas, box, ArtTone.Special, Video);

    private static void Tile(SKCanvas canvas, SKRect box, ArtTone tone, Action<SKCanvas> badge)
    {
        SurfaceArt.Tile(canvas, box, tone);
        // Entered after the background, which needs the caller's units, and held until the badge
        // is drawn. In a 200 × 100 box the badge centre lands at (100, 68).
        using var square = DesignSquare.Enter(canvas, box);
        badge(canvas);
    }

    private static void Play(SKCanvas canvas)
    {
        canvas.FillCircle(BadgeX, BadgeY, 11, UiPalette.AccentDark);
        // Reaches further right than left so that its centre of mass, not its outline, sits on the
        // disc's centre.
        using var play = ArtCanvas.Polygon(new(BadgeX - 3.5f, BadgeY - 6), new(BadgeX + 6.5f, BadgeY), new(BadgeX - 3.5f, BadgeY + 6));
        canvas.FillPath(play, UiPalette.White);
    }

    private static void Tick(SKCanvas canvas)
    {
        canvas.FillCircle(BadgeX, BadgeY, 12, UiPalette.White);
        canvas.FillCircle(BadgeX, BadgeY, 9.5f, UiPalette.Gold);
        using var tick = ArtCanvas.Polyline(new(BadgeX - 5, BadgeY), new(BadgeX - 1, BadgeY + 4), new(BadgeX + 5.5f, BadgeY - 4));
        canvas.StrokePath(tick, UiPalette.White, 3.6f);
    }

    private static void Video(SKCanvas canvas)
    {
        var screen = new SKRect(BadgeX - 14, BadgeY - 9.5f, BadgeX + 14, BadgeY + 9.5f);
        canvas.FillRound(screen, 4.5f, UiPalette.White);
        using var play = ArtCanvas.Polygon(new(BadgeX - 4, BadgeY - 5.5f), new(BadgeX + 6, BadgeY), new(BadgeX - 4, BadgeY + 5.5f));
        canvas.FillPath(play, UiPalette.SpecialDark);
    }

    // Drawn at full size about (50, 50), then set down small on the badge's place.
    private static void Padlock(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas, true);
        canvas.Translate(BadgeX, BadgeY);
        canvas.Scale(0.46f);
        // The last call acts on the points first: the centre moves to the origin, shrinks, then
        // goes to the badge's place. The body's 28 to 72 across becomes about 39.9 to 60.1.
        canvas.Translate(-50, -50);
        using var shackle = new SKPath();
        shackle.MoveTo(37, 48);
        shackle.LineTo(37, 36);
        // A half turn over the top from left to right; false joins it to the leg already drawn
        // instead of starting a new contour.
        shackle.ArcTo(new SKRect(37, 22, 63, 48), 180, 180, false);
        shackle.LineTo(63, 48);
        canvas.StrokePath(shackle, UiPalette.SlateDark, 12);
        // Narrower than the dark stroke beneath, which leaves a 2.5-unit outline on each side. The
        // body is drawn later and hides the shackle's open ends.
        canvas.StrokePath(shackle, UiPalette.Cream, 7);
        var body = new SKRect(28, 44, 72, 78);
        canvas.FillRound(body, 8, UiPalette.GoldDark);
        // Stops 4 units short so that the darker gold shows as a lip below.
        canvas.FillRound(new SKRect(body.Left, body.Top, body.Right, body.Bottom - 4), 8, UiPalette.Gold.Lighten(0.3f), UiPalette.Gold);
        canvas.FillCircle(50, 57, 5, UiPalette.GoldDark.Mix(UiPalette.Ink, 0.4f));
        canvas.StrokeLine(new SKPoint(50, 58), new SKPoint(50, 67), UiPalette.GoldDark.Mix(UiPalette.Ink, 0.4f), 4.5f);
    }
}
