/*
 * Paints each token as a stack of strokes and fills on one path, widest and darkest underneath, so
 * every layer leaves only a rim of the one below. The methods take no box: the caller must already
 * have entered the design square, as UiArt.DrawToken does. Check and Wrong only build a path and
 * leave the painting to Outlined, while the gold star, the full marker and the strawberry get
 * their highlight from Shine. Canvas changes are scoped and undone before each method returns.
 */
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>Stars, hearts, markers and the strawberry, drawn on the 100-unit design square.</summary>
internal static class TokenArt
{
    /// <summary>
    /// Rows of 3, 4, 3 and 2 seeds, narrowing with the berry towards its point at y = 92.
    /// </summary>
    private static readonly SKPoint[] StrawberrySeeds =
    [
        new(36, 46), new(50, 44), new(64, 46), new(30, 58), new(43, 57), new(57, 57),
        new(70, 58), new(37, 69), new(50, 69), new(63, 69), new(44, 80), new(56, 80),
    ];

    public static void Star(SKCanvas canvas, bool filled)
    {
        // The centre is below 50 because a five-pointed star reaches further up than down: with
        // radius 40 it spans y = 14 to about 86, which sits evenly in the square.
        using var star = StarPath(50, 54, 40, 0.5f);
        if (!filled)
        {
            // Strokes straddle the path, so this one reaches 4.5 units outwards. The dark stroke
            // below covers the inner 2, leaving a light rim of 2.5.
            canvas.StrokePath(star, UiPalette.PanelLight, 9);
            canvas.FillPath(star, UiPalette.PanelDark);
            canvas.StrokePath(star, UiPalette.PanelDark, 4);
            return;
        }

        canvas.StrokePath(star, UiPalette.GoldDark, 10);
        canvas.FillPath(star, UiPalette.Gold.Lighten(0.35f), UiPalette.Gold);
        Shine(canvas, star, new SKRect(18, 14, 62, 50));
    }

    public static void Heart(SKCanvas canvas)
    {
        using var heart = HeartPath();
        canvas.StrokePath(heart, UiPalette.HeartDark, 7);
        canvas.FillPath(heart, UiPalette.Heart.Lighten(0.2f), UiPalette.Heart);
        using var restore = new SKAutoCanvasRestore(canvas, true);
        // The turn is about a point near the glint's middle, so the oval leans up to the right
        // without leaving the left lobe.
        canvas.RotateDegrees(-30, 28, 32);
        using var glint = ArtCanvas.Fill(UiPalette.White.WithAlpha(190));
        canvas.DrawOval(new SKRect(18, 25, 36, 37), glint);
    }

    public static void Check(SKCanvas canvas)
    {
        using var tick = ArtCanvas.Polyline(new(22, 52), new(42, 72), new(79, 30));
        Outlined(canvas, tick, UiPalette.Good, UiPalette.GoodDark);
    }

    public static void Wrong(SKCanvas canvas)
    {
        // Both arms share one path so that Outlined finishes each layer for the whole cross. Drawn
        // separately, the second arm's white edge would cut across the first.
        using var cross = new SKPath();
        cross.MoveTo(28, 28);
        cross.LineTo(72, 72);
        cross.MoveTo(72, 28);
        cross.LineTo(28, 72);
        Outlined(canvas, cross, UiPalette.Bad, UiPalette.BadDark);
    }

    public static void Marker(SKCanvas canvas, bool filled)
    {
        if (!filled)
        {
            canvas.FillCircle(50, 50, 40, UiPalette.PanelLight);
            // Shifted 1.5 down, the dark disc leaves a rim of 6.5 at the top and 3.5 at the
            // bottom, so the slot looks sunken.
            canvas.FillCircle(50, 51.5f, 35, UiPalette.PanelDark);
            return;
        }

        canvas.FillCircle(50, 50, 42, UiPalette.GoodDark);
        // A path rather than a plain circle, because Shine needs one to clip to.
        using var body = new SKPath();
        body.AddCircle(50, 48, 37);
        canvas.FillPath(body, UiPalette.Good.Lighten(0.25f), UiPalette.Good);
        Shine(canvas, body, new SKRect(22, 16, 78, 46));
        using var tick = ArtCanvas.Polyline(new(33, 50), new(45, 62), new(67, 38));
        canvas.StrokePath(tick, UiPalette.White, 10);
    }

    public static void Strawberry(SKCanvas canvas)
    {
        using var berry = new SKPath();
        berry.MoveTo(50, 92);
        berry.CubicTo(28, 88, 10, 64, 14, 44);
        berry.CubicTo(17, 31, 32, 28, 50, 32);
        berry.CubicTo(68, 28, 83, 31, 86, 44);
        berry.CubicTo(90, 64, 72, 88, 50, 92);
        berry.Close();
        canvas.StrokePath(berry, UiPalette.HeartDark, 6);
        canvas.FillPath(berry, UiPalette.Heart.Lighten(0.15f), UiPalette.Heart.Mix(UiPalette.HeartDark, 0.3f));
        Shine(canvas, berry, new SKRect(20, 30, 50, 56));
        // Seeds go on after the shine so that it does not wash them out, and the leaves come last
        // to cover the berry's top.
        foreach (var seed in StrawberrySeeds)
        {
            canvas.FillCircle(seed.X, seed.Y, 2.4f, UiPalette.Gold.Lighten(0.4f));
        }

        Leaves(canvas);
    }

    private static void Leaves(SKCanvas canvas)
    {
        using var leaves = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            // The five leaves fan out 38 degrees apart around straight up: -166, -128, -90, -52
            // and -14 degrees.
            var angle = (-90f + ((i - 2) * 38f)) * MathF.PI / 180f;
            // The added 8 makes the fan droop: the middle tip is at (50, 24), while the outer ones
            // end near y = 34.6, below the root at y = 30.
            var tip = new SKPoint(50 + (MathF.Cos(angle) * 24), 30 + (MathF.Sin(angle) * 14) + 8);
            leaves.MoveTo(50, 30);
            leaves.QuadTo(50 + (MathF.Cos(angle - 0.6f) * 16), 30 + (MathF.Sin(angle - 0.6f) * 10) + 6, tip.X, tip.Y);
            leaves.QuadTo(50 + (MathF.Cos(angle + 0.6f) * 16), 30 + (MathF.Sin(angle + 0.6f) * 10) + 6, 50, 30);
        }

        canvas.StrokePath(leaves, UiPalette.GoodDark, 5);
        canvas.FillPath(leaves, UiPalette.Good);
        canvas.StrokeLine(new SKPoint(50, 30), new SKPoint(54, 12), UiPalette.GoodDark, 6);
    }

    /// <summary>A thick stroke in a white outline, so a mark reads on any picture.</summary>
    private static void Outlined(SKCanvas canvas, SKPath path, UiColor color, UiColor dark)
    {
        // The block undoes the shift before the mark itself is drawn; otherwise the shadow would
        // be hidden beneath layers moved by the same amount.
        using (var shadow = new SKAutoCanvasRestore(canvas, true))
        {
            canvas.Translate(0, 3);
            canvas.StrokePath(path, UiPalette.Shadow, 26);
        }

        // Widths must shrink from here on. Half of each difference stays visible: 4.5 units of
        // white, then 2.5 of the dark shade.
        canvas.StrokePath(path, UiPalette.White, 25);
        canvas.StrokePath(path, dark, 16);
        canvas.StrokePath(path, color, 11);
    }

    /// <summary>A soft white oval in the upper left, clipped to the shape.</summary>
    private static void Shine(SKCanvas canvas, SKPath shape, SKRect oval)
    {
        using var restore = new SKAutoCanvasRestore(canvas, true);
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        // The fade runs straight down the oval, from alpha 150 at its top to nothing at its
        // bottom, so no lower edge shows.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, oval.Top), new SKPoint(0, oval.Bottom),
            [UiPalette.White.WithAlpha(150).ToSk(), UiPalette.White.WithAlpha(0).ToSk()], SKShaderTileMode.Clamp);
        using var paint = ArtCanvas.Fill(UiPalette.White);
        paint.Shader = shader;
        canvas.DrawOval(oval, paint);
    }

    /// <summary>
    /// The returned path belongs to the caller, who must dispose it.
    /// </summary>
    private static SKPath StarPath(float cx, float cy, float outer, float innerRatio)
    {
        var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Even steps are tips and odd ones notches. Since y grows downwards, -90 degrees puts
            // the first tip at the top; for the star above, step 1 is then a notch at radius 20,
            // near (61.8, 37.8).
            var radius = i % 2 == 0 ? outer : outer * innerRatio;
            var angle = (-90f + (i * 36f)) * MathF.PI / 180f;
            var point = new SKPoint(cx + (MathF.Cos(angle) * radius), cy + (MathF.Sin(angle) * radius));
            if (i == 0)
            {
                path.MoveTo(point);
            }
            else
            {
                path.LineTo(point);
            }
        }

        path.Close();
        return path;
    }

    /// <summary>
    /// The halves mirror each other about x = 50, so a change to one curve needs its partner
    /// changed too: x = 8 on the left pairs with 92 on the right. The caller disposes the path.
    /// </summary>
    private static SKPath HeartPath()
    {
        var path = new SKPath();
        path.MoveTo(50, 88);
        path.CubicTo(22, 70, 8, 52, 8, 35);
        path.CubicTo(8, 20, 19, 11, 31, 11);
        path.CubicTo(40, 11, 46, 16, 50, 23);
        path.CubicTo(54, 16, 60, 11, 69, 11);
        path.CubicTo(81, 11, 92, 20, 92, 35);
        path.CubicTo(92, 52, 78, 70, 50, 88);
        path.Close();
        return path;
    }
}
