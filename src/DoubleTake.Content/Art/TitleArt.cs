/*
 * Draws the emblem in back-to-front order, since later shapes paint over earlier ones: the plain
 * card, the overlapping card with the flower, then the magnifier. Emblem enters the design square
 * first, so the fixed coordinates here are design units fitted to the caller's box. Card scopes
 * its own tilt and undoes it on return, which leaves the magnifier upright.
 */
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>
/// The game's emblem: two tilted photo cards of one small landscape that differ in a single place, a
/// flower that only the second has, with a magnifier over it.
/// </summary>
internal static class TitleArt
{
    public static void Emblem(SKCanvas canvas, SKRect box)
    {
        using var square = DesignSquare.Enter(canvas, box);
        Card(canvas, -9f, new SKPoint(36, 42), withFlower: false);
        Card(canvas, 8f, new SKPoint(62, 60), withFlower: true);
        Magnifier(canvas);
    }

    private static void Card(SKCanvas canvas, float degrees, SKPoint centre, bool withFlower)
    {
        using var restore = new SKAutoCanvasRestore(canvas, true);
        canvas.RotateDegrees(degrees, centre.X, centre.Y);
        var card = new SKRect(centre.X - 27, centre.Y - 21, centre.X + 27, centre.Y + 21);
        // SKRect is a struct, so this is a copy and the offset below leaves the card in place. The
        // canvas is already rotated, so the shadow tilts with its card.
        var shadow = card;
        shadow.Offset(0, 2.5f);
        canvas.FillRound(shadow, 4, UiPalette.Shadow);
        canvas.FillRound(card, 4, UiPalette.Cream);
        var photo = new SKRect(card.Left + 4, card.Top + 4, card.Right - 4, card.Bottom - 4);
        // The clip keeps the hill inside the photo's rounded corners. It has to end with this
        // block, because the rim drawn afterwards lies outside the photo.
        using (new SKAutoCanvasRestore(canvas, true))
        {
            canvas.ClipRoundRect(new SKRoundRect(photo, 2), antialias: true);
            canvas.FillRound(photo, 2, new UiColor(0x8F, 0xD3, 0xF4), new UiColor(0xD9, 0xF1, 0xFF));
            using var hill = new SKPath();
            hill.MoveTo(photo.Left, photo.Bottom);
            hill.QuadTo(photo.Left + (photo.Width * 0.35f), photo.Top + (photo.Height * 0.35f), photo.Left + (photo.Width * 0.7f), photo.Top + (photo.Height * 0.7f));
            hill.QuadTo(photo.Right - 4, photo.Top + (photo.Height * 0.55f), photo.Right, photo.Top + (photo.Height * 0.6f));
            hill.LineTo(photo.Right, photo.Bottom);
            hill.Close();
            canvas.FillPath(hill, UiPalette.Good, UiPalette.GoodDark);
            canvas.FillCircle(photo.Right - 9, photo.Top + 8, 5, UiPalette.Gold);
            if (withFlower)
            {
                canvas.FillCircle(photo.Left + 12, photo.Bottom - 8, 4.4f, UiPalette.Heart);
                canvas.FillCircle(photo.Left + 12, photo.Bottom - 8, 1.8f, UiPalette.Gold);
            }
        }

        using var rim = ArtCanvas.Stroke(UiPalette.CreamDark, 1.2f);
        canvas.DrawRoundRect(card, 4, 4, rim);
    }

    private static void Magnifier(SKCanvas canvas)
    {
        // This point is tied to the second card. Its flower lies at (51, 69) before the tilt, and
        // turning that by 8 degrees about (62, 60) gives roughly (49.9, 67.4), under the lens.
        // Move the card or the flower and this must follow.
        var lens = new SKPoint(50, 67);
        canvas.StrokeLine(new SKPoint(lens.X + 11, lens.Y + 11), new SKPoint(lens.X + 24, lens.Y + 24), UiPalette.Ink, 8);
        canvas.StrokeLine(new SKPoint(lens.X + 12, lens.Y + 12), new SKPoint(lens.X + 23, lens.Y + 23), UiPalette.Accent, 5);
        canvas.FillCircle(lens.X, lens.Y, 13, UiPalette.White.WithAlpha(70));
        using var ring = ArtCanvas.Stroke(UiPalette.Ink, 5);
        canvas.DrawCircle(lens.X, lens.Y, 13, ring);
        using var glint = ArtCanvas.Stroke(UiPalette.White.WithAlpha(220), 2.2f);
        // Skia measures angles clockwise from the right, so 200 to 270 degrees runs along the
        // lens's upper left.
        canvas.DrawArc(new SKRect(lens.X - 8, lens.Y - 8, lens.X + 8, lens.Y + 8), 200, 70, false, glint);
    }
}
