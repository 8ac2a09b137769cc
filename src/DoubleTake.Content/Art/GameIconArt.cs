using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>
/// The game's own icon, for the window, the desktop menu and the Windows program: two copies of one little
/// landscape on a rounded tile, the lower copy missing its sun, the gap ringed as a found difference.
/// </summary>
public static class GameIconArt
{
    /// <summary>Smallest side drawn; desktops ask for nothing smaller.</summary>
    public const int MinSide = 16;

    /// <summary>Largest side drawn.</summary>
    public const int MaxSide = 1024;

    private static readonly SKRect Tile = new(3, 3, 97, 97);
    private static readonly SKRect UpperCard = new(15, 12, 85, 47);
    private static readonly SKRect LowerCard = new(15, 53, 85, 88);
    private static readonly UiColor Sky = new(0x9F, 0xDC, 0xF2);
    private static readonly UiColor Hill = new(0x5C, 0xB8, 0x5A);

    /// <summary>The icon as a square picture of <paramref name="side"/> pixels; the same side always gives the same bytes.</summary>
    public static RgbaImage Render(int side)
    {
        if (side is < MinSide or > MaxSide)
        {
            throw new ArgumentOutOfRangeException(nameof(side), side, $"an icon is between {MinSide} and {MaxSide} pixels square");
        }

        return SkiaRaster.Render(side, side, canvas =>
        {
            using (DesignSquare.Enter(canvas, SKRect.Create(side, side)))
            {
                // Thin lines vanish at menu sizes: none is drawn thinner than a pixel and a bit.
                Draw(canvas, minLine: 1.3f * DesignSquare.Size / side);
            }
        });
    }

    private static void Draw(SKCanvas canvas, float minLine)
    {
        canvas.FillRound(Tile, 22, UiPalette.Button, UiPalette.ButtonDark);
        using (var rim = ArtCanvas.Stroke(UiPalette.ButtonDark.Mix(UiPalette.Ink, 0.4f), Math.Max(2.5f, minLine)))
        {
            canvas.DrawRoundRect(Tile, 22, 22, rim);
        }

        Card(canvas, UpperCard, withSun: true);
        Card(canvas, LowerCard, withSun: false);
        using var ring = ArtCanvas.Stroke(UiPalette.Accent, Math.Max(5, minLine));
        canvas.DrawCircle(SunCentre(LowerCard), 10, ring);
    }

    private static void Card(SKCanvas canvas, SKRect card, bool withSun)
    {
        canvas.FillRound(card, 7, UiPalette.Cream);
        var picture = SKRect.Inflate(card, -4, -4);
        using var restore = new SKAutoCanvasRestore(canvas, true);
        using (var frame = new SKPath())
        {
            frame.AddRoundRect(picture, 4, 4);
            canvas.ClipPath(frame, antialias: true);
        }

        canvas.FillRound(picture, 0, Sky.Lighten(0.3f), Sky);
        if (withSun)
        {
            var sun = SunCentre(card);
            canvas.FillCircle(sun.X, sun.Y, 7, UiPalette.Gold);
        }

        using var hills = new SKPath();
        hills.MoveTo(picture.Left, picture.Bottom);
        hills.LineTo(picture.Left, picture.Bottom - 9);
        hills.QuadTo(picture.Left + 16, picture.Bottom - 22, picture.Left + 34, picture.Bottom - 10);
        hills.QuadTo(picture.Left + 48, picture.Bottom - 17, picture.Right, picture.Bottom - 6);
        hills.LineTo(picture.Right, picture.Bottom);
        hills.Close();
        canvas.FillPath(hills, Hill.Lighten(0.15f), Hill);
    }

    private static SKPoint SunCentre(SKRect card) => new(card.Right - 19, card.Top + 13);
}
