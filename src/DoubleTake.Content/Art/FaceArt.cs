/*
 * Draws a round face on the 100-unit design square, choosing colours, mouth and extras by the
 * happy flag. Later shapes cover earlier ones, so the order is rim, head, eyes, then cheeks or
 * tear, and the mouth last.
 */
using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>The rate-us faces: a sunny smile for a happy rating, a cooler frown with a tear for a low one.</summary>
internal static class FaceArt
{
    public static void Draw(SKCanvas canvas, SKRect box, bool happy)
    {
        using var square = DesignSquare.Enter(canvas, box);
        var (light, dark) = happy ? (UiPalette.Gold, UiPalette.GoldDark) : (UiPalette.Button, UiPalette.ButtonDark);
        // The rim circle is 3 units larger and 3 lower than the head. Both tops meet at y 7, and
        // the rim widens to 6 units at the bottom, from 89 to 95.
        canvas.FillCircle(50, 51, 44, dark);
        using var head = new SKPath();
        head.AddCircle(50, 48, 41);
        canvas.FillPath(head, light.Lighten(0.3f), light);
        canvas.FillRound(new SKRect(33, 33, 41, 46), 4, UiPalette.Ink);
        canvas.FillRound(new SKRect(59, 33, 67, 46), 4, UiPalette.Ink);
        using var mouth = new SKPath();
        if (happy)
        {
            // Y grows downwards, so a control point below the ends makes a smile. The curve goes
            // only halfway to it, reaching 68.5 at the middle.
            mouth.MoveTo(30, 57);
            mouth.QuadTo(50, 80, 70, 57);
            canvas.FillCircle(27, 56, 6, UiPalette.Heart.WithAlpha(110));
            canvas.FillCircle(73, 56, 6, UiPalette.Heart.WithAlpha(110));
        }
        else
        {
            mouth.MoveTo(34, 70);
            mouth.QuadTo(50, 56, 66, 70);
            using var tear = new SKPath();
            tear.MoveTo(64, 49);
            tear.QuadTo(70, 58, 67, 62);
            tear.QuadTo(61, 64, 61, 58);
            tear.Close();
            canvas.FillPath(tear, UiPalette.White.WithAlpha(230));
        }

        canvas.StrokePath(mouth, UiPalette.Ink, 6);
    }
}
