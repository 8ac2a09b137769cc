using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>
/// The tutorial's pointers on the 100-unit design square: a gloved hand pointing up with its fingertip at
/// the top centre, and a hand pinching with two fingers, spread or closed, with arrows saying which way.
/// </summary>
internal static class PointerArt
{
    private const float Outline = 7;

    // Where the pinching fingers turn about, and how far they reach from it.
    private static readonly SKPoint Knuckle = new(50, 66);
    private const float FingerLength = 50;
    private const float FingerWidth = 15;

    public static void Hand(SKCanvas canvas)
    {
        using var glove = new SKPath();
        glove.AddRoundRect(new SKRect(41, 4, 57, 56), 8, 8);
        glove.AddRoundRect(new SKRect(30, 44, 78, 84), 15, 15);
        glove.AddRoundRect(new SKRect(55, 37, 69, 60), 7, 7);
        glove.AddRoundRect(new SKRect(66, 43, 79, 64), 6.5f, 6.5f);
        using (var thumb = new SKPath())
        {
            thumb.AddRoundRect(new SKRect(14, 52, 36, 66), 7, 7);
            thumb.Transform(SKMatrix.CreateRotationDegrees(-38, 34, 64));
            glove.AddPath(thumb);
        }

        using var outline = Union(glove);
        Draw(canvas, outline);
        canvas.StrokeLine(new SKPoint(58, 60), new SKPoint(62, 66), UiPalette.CreamDark, 3);
        canvas.StrokeLine(new SKPoint(68, 64), new SKPoint(71, 69), UiPalette.CreamDark, 3);
        Cuff(canvas);
    }

    /// <summary>Spread: the fingers apart with arrows out (zoom in); closed: together with arrows in.</summary>
    public static void Pinch(SKCanvas canvas, bool spread)
    {
        var angle = spread ? 30f : 9f;
        using var glove = new SKPath();
        glove.AddRoundRect(new SKRect(29, 58, 75, 88), 14, 14);
        glove.AddPath(Finger(-angle));
        glove.AddPath(Finger(angle));
        using var outline = Union(glove);
        Draw(canvas, outline);
        Cuff(canvas);
        foreach (var side in (ReadOnlySpan<float>)[-angle, angle])
        {
            var tip = Along(side, FingerLength - (FingerWidth / 2));
            canvas.FillCircle(tip.X, tip.Y, 5.5f, UiPalette.Accent);
            Arrow(canvas, tip, side, outward: spread);
        }
    }

    private static SKPath Finger(float degrees)
    {
        var finger = new SKPath();
        finger.AddRoundRect(SKRect.Create(Knuckle.X - (FingerWidth / 2), Knuckle.Y - FingerLength, FingerWidth, FingerLength + 8), FingerWidth / 2, FingerWidth / 2);
        finger.Transform(SKMatrix.CreateRotationDegrees(degrees, Knuckle.X, Knuckle.Y));
        return finger;
    }

    private static SKPoint Along(float degrees, float distance)
    {
        var radians = degrees * MathF.PI / 180f;
        return new SKPoint(Knuckle.X + (MathF.Sin(radians) * distance), Knuckle.Y - (MathF.Cos(radians) * distance));
    }

    /// <summary>A small gold arrowhead beside a fingertip, pointing away from the other finger or towards it.</summary>
    private static void Arrow(SKCanvas canvas, SKPoint tip, float degrees, bool outward)
    {
        var across = degrees < 0 ? -1f : 1f;
        var centre = new SKPoint(tip.X + (across * 14), tip.Y - 6);
        var direction = outward ? across : -across;
        using var head = ArtCanvas.Polygon(
            new SKPoint(centre.X + (direction * 7), centre.Y),
            new SKPoint(centre.X - (direction * 5), centre.Y - 7),
            new SKPoint(centre.X - (direction * 5), centre.Y + 7));
        canvas.StrokePath(head, UiPalette.Ink, 4);
        canvas.FillPath(head, UiPalette.Gold);
    }

    private static SKPath Union(SKPath shapes) => shapes.Simplify() ?? new SKPath(shapes);

    /// <summary>The glove: a soft shadow, a dark outline so it reads on any picture, and a white body shaded at the bottom.</summary>
    private static void Draw(SKCanvas canvas, SKPath glove)
    {
        using (new SKAutoCanvasRestore(canvas, true))
        {
            canvas.Translate(2, 4);
            using var shadow = ArtCanvas.Fill(UiPalette.Shadow);
            shadow.Style = SKPaintStyle.StrokeAndFill;
            shadow.StrokeWidth = Outline;
            canvas.DrawPath(glove, shadow);
        }

        canvas.StrokePath(glove, UiPalette.Ink, Outline);
        canvas.FillPath(glove, UiPalette.White, UiPalette.Cream.Mix(UiPalette.CreamDark, 0.4f));
    }

    private static void Cuff(SKCanvas canvas)
    {
        var cuff = new SKRect(34, 82, 72, 95);
        canvas.FillRound(cuff, 4, UiPalette.Ink);
        canvas.FillRound(new SKRect(cuff.Left + 2.5f, cuff.Top + 2.5f, cuff.Right - 2.5f, cuff.Bottom - 2.5f), 2.5f, UiPalette.Accent, UiPalette.AccentDark);
    }
}
