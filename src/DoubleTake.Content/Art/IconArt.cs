/*
 * Turns an icon kind into a drawing: Draw picks the glyph method and WithShadow runs it twice,
 * first in the shadow colour on a layer moved down, then in white on top. A glyph method takes its
 * colour as a parameter so that one shape serves both passes. One that mirrors or turns the canvas
 * restores it itself, because the white pass has no save around it and the change would leak to
 * the caller. Nothing here maps the 100-unit square onto the target, so the canvas must already be
 * scaled, as DesignSquare.Enter does.
 */
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>White glyphs with a soft drop shadow, drawn on the 100-unit design square, meant to sit on buttons.</summary>
internal static class IconArt
{
    /// <summary>
    /// Base stroke width in design units. Heavier strokes are written as offsets from it, so
    /// changing it also moves the arrow (14), the cross (15) and the magnifier's handle (16).
    /// </summary>
    private const float Line = 11;

    public static void Draw(SKCanvas canvas, UiArtKind kind)
    {
        // The two arrows go through lambdas only to fix their direction and fit the delegate. A
        // kind that is not an icon throws here, before anything is drawn.
        Action<SKCanvas, UiColor> glyph = kind switch
        {
            UiArtKind.IconHint => Bulb,
            UiArtKind.IconMagnifier => Magnifier,
            UiArtKind.IconSettings => Gear,
            UiArtKind.IconBack => (c, color) => Arrow(c, color, pointsLeft: true),
            UiArtKind.IconHome => House,
            UiArtKind.IconRetry => Retry,
            UiArtKind.IconNext => (c, color) => Arrow(c, color, pointsLeft: false),
            UiArtKind.IconClose => Cross,
            UiArtKind.IconPlayVideo => Video,
            UiArtKind.IconMusic => Notes,
            UiArtKind.IconSound => Speaker,
            UiArtKind.IconVibration => Phone,
            UiArtKind.IconTextSize => Letters,
            UiArtKind.IconMotion => Ball,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not an icon"),
        };
        WithShadow(canvas, glyph);
    }

    /// <summary>The shadow goes through a layer so overlapping strokes darken it only once.</summary>
    private static void WithShadow(SKCanvas canvas, Action<SKCanvas, UiColor> glyph)
    {
        using (var layerPaint = new SKPaint { Color = SKColors.Black.WithAlpha(UiPalette.Shadow.A) })
        {
            canvas.SaveLayer(layerPaint);
            // The shift happens inside the saved layer, so Restore undoes it together with the
            // layer and the white glyph lands back at its own place, 4 units above the shadow.
            canvas.Translate(0, 4);
            // Drawn opaque: the shadow's own alpha sits on the layer paint and is applied once,
            // when Restore lays the layer down.
            glyph(canvas, UiPalette.Shadow.WithAlpha(255));
            canvas.Restore();
        }

        glyph(canvas, UiPalette.White);
    }

    private static void Bulb(SKCanvas canvas, UiColor color)
    {
        using var bulb = new SKPath();
        // Globe and neck overlap between y 52 and 65. They share one path with the default winding
        // fill, so the overlap stays solid; an even-odd fill would cut it out.
        bulb.AddCircle(50, 40, 25);
        bulb.AddRoundRect(new SKRect(38, 52, 62, 68), 4, 4);
        canvas.FillPath(bulb, color);
        canvas.FillRound(new SKRect(37, 71, 63, 78), 3.5f, color);
        canvas.FillRound(new SKRect(41, 81, 59, 88), 3.5f, color);
        using var ray = ArtCanvas.Stroke(color, 6);
        canvas.DrawLine(12, 34, 18, 36, ray);
        canvas.DrawLine(88, 34, 82, 36, ray);
        canvas.DrawLine(21, 12, 25, 17, ray);
        canvas.DrawLine(79, 12, 75, 17, ray);
    }

    private static void Magnifier(SKCanvas canvas, UiColor color)
    {
        using var lens = ArtCanvas.Stroke(color, Line);
        canvas.DrawCircle(43, 43, 23, lens);
        // The handle starts about 25.5 units from the lens centre, inside the ring's band of 17.5
        // to 28.5, so it joins the ring without showing in the glass.
        canvas.StrokeLine(new SKPoint(61, 61), new SKPoint(82, 82), color, Line + 5);
    }

    private static void Gear(SKCanvas canvas, UiColor color)
    {
        using var gear = new SKPath { FillType = SKPathFillType.EvenOdd };
        const int Teeth = 8;
        // Four points make one tooth: two on the outer radius, then two on the inner. The
        // half-step offset centres a tooth on each multiple of 45 degrees: points 0 and 1 lie at
        // -5.625 and 5.625 degrees, and the valley points 2 and 3 at 16.875 and 28.125.
        for (var i = 0; i < Teeth * 4; i++)
        {
            var radius = (i % 4) is 0 or 1 ? 41f : 31f;
            var angle = ((i - 0.5f) * (360f / (Teeth * 4))) * MathF.PI / 180f;
            var point = new SKPoint(50 + (MathF.Cos(angle) * radius), 50 + (MathF.Sin(angle) * radius));
            if (i == 0)
            {
                gear.MoveTo(point);
            }
            else
            {
                gear.LineTo(point);
            }
        }

        gear.Close();
        // Under the even-odd fill this circle becomes the axle hole. The 4-unit stroke drawn
        // afterwards reaches 2 units to each side of the edge, leaving a hole of radius 11 rather
        // than 13.
        gear.AddCircle(50, 50, 13);
        canvas.FillPath(gear, color);
        using var soften = ArtCanvas.Stroke(color, 4);
        canvas.DrawPath(gear, soften);
    }

    private static void Arrow(SKCanvas canvas, UiColor color, bool pointsLeft)
    {
        using var restore = new SKAutoCanvasRestore(canvas, true);
        if (!pointsLeft)
        {
            // The points below describe the left arrow; mirroring about x = 50 turns them into the
            // right one.
            canvas.Scale(-1, 1, 50, 50);
        }

        using var arrow = ArtCanvas.Polyline(new(52, 22), new(24, 50), new(52, 78));
        arrow.MoveTo(26, 50);
        arrow.LineTo(78, 50);
        canvas.StrokePath(arrow, color, Line + 3);
    }

    private static void House(SKCanvas canvas, UiColor color)
    {
        using var roof = ArtCanvas.Polyline(new(14, 50), new(50, 18), new(86, 50));
        canvas.StrokePath(roof, color, Line);
        using var body = new SKPath { FillType = SKPathFillType.EvenOdd };
        body.AddRoundRect(new SKRect(26, 46, 74, 84), 5, 5);
        // The door is a hole in the even-odd body and shares its bottom edge at y = 84, so it
        // opens at the ground.
        body.AddRoundRect(new SKRect(43, 60, 57, 84), 3, 3);
        canvas.FillPath(body, color);
        // Fills the space between walls and roof. It is a separate path because it overlaps the
        // body from y 46 to 48, which the even-odd fill would leave empty.
        using var gable = ArtCanvas.Polygon(new(26, 48), new(50, 27), new(74, 48));
        canvas.FillPath(gable, color);
    }

    private static void Retry(SKCanvas canvas, UiColor color)
    {
        const float Cx = 50, Cy = 52, Radius = 28, Start = -60f;
        using var arc = new SKPath();
        // Sweeps 285 degrees anticlockwise from -60 and ends at 15 degrees, which leaves a
        // 75-degree gap at the upper right for the arrowhead.
        arc.AddArc(new SKRect(Cx - Radius, Cy - Radius, Cx + Radius, Cy + Radius), Start, -285);
        canvas.StrokePath(arc, color, Line);
        var angle = Start * MathF.PI / 180f;
        var radial = new SKPoint(MathF.Cos(angle), MathF.Sin(angle));
        // The radial direction turned a quarter clockwise on a y-down canvas. At -60 degrees the
        // radial is (0.5, -0.87) and the tangent (0.87, 0.5), so the head, placed at about (64,
        // 27.8), points clockwise into the gap.
        var tangent = new SKPoint(-radial.Y, radial.X);
        var tip = new SKPoint(Cx + (radial.X * Radius), Cy + (radial.Y * Radius));
        using var head = ArtCanvas.Polygon(
            tip + Scale(tangent, 14) - Scale(radial, 1),
            tip + Scale(radial, 14) - Scale(tangent, 6),
            tip - Scale(radial, 14) - Scale(tangent, 6));
        canvas.FillPath(head, color);
        canvas.StrokePath(head, color, 4);
    }

    private static void Cross(SKCanvas canvas, UiColor color)
    {
        canvas.StrokeLine(new SKPoint(27, 27), new SKPoint(73, 73), color, Line + 4);
        canvas.StrokeLine(new SKPoint(73, 27), new SKPoint(27, 73), color, Line + 4);
    }

    private static void Video(SKCanvas canvas, UiColor color)
    {
        using var screen = new SKPath { FillType = SKPathFillType.EvenOdd };
        screen.AddRoundRect(new SKRect(12, 24, 88, 76), 12, 12);
        using var play = ArtCanvas.Polygon(new(42, 37), new(64, 50), new(42, 63));
        // The triangle joins the even-odd path and so is cut out, letting the button show through.
        screen.AddPath(play);
        canvas.FillPath(screen, color);
    }

    private static void Notes(SKCanvas canvas, UiColor color)
    {
        using var beam = ArtCanvas.Polygon(new(37, 18), new(80, 10), new(80, 24), new(37, 32));
        canvas.FillPath(beam, color);
        canvas.StrokePath(beam, color, 3);
        canvas.StrokeLine(new SKPoint(39, 24), new SKPoint(39, 72), color, 7);
        canvas.StrokeLine(new SKPoint(78, 16), new SKPoint(78, 64), color, 7);
        NoteHead(canvas, color, 29, 73);
        // The second note is the first moved by (39, -8), stem and head alike. Move both together
        // or the head comes off its stem.
        NoteHead(canvas, color, 68, 65);
    }

    private static void NoteHead(SKCanvas canvas, UiColor color, float x, float y)
    {
        using var restore = new SKAutoCanvasRestore(canvas, true);
        // Turns about the head's own centre, lifting its right end towards the stem.
        canvas.RotateDegrees(-22, x, y);
        using var paint = ArtCanvas.Fill(color);
        canvas.DrawOval(new SKRect(x - 13, y - 9.5f, x + 13, y + 9.5f), paint);
    }

    private static void Speaker(SKCanvas canvas, UiColor color)
    {
        using var cone = ArtCanvas.Polygon(new(14, 39), new(29, 39), new(48, 22), new(48, 78), new(29, 61), new(14, 61));
        canvas.FillPath(cone, color);
        canvas.StrokePath(cone, color, 6);
        using var wave = ArtCanvas.Stroke(color, 8);
        // From -50 to 50 degrees, so each wave is symmetrical about the horizontal; false keeps it
        // an open arc instead of a wedge closed to the centre.
        canvas.DrawArc(new SKRect(44, 34, 76, 66), -50, 100, false, wave);
        canvas.DrawArc(new SKRect(40, 18, 92, 82), -50, 100, false, wave);
    }

    private static void Phone(SKCanvas canvas, UiColor color)
    {
        using var body = new SKPath { FillType = SKPathFillType.EvenOdd };
        body.AddRoundRect(new SKRect(33, 14, 67, 86), 9, 9);
        // The screen is an even-odd hole, set high so that the band below it (16 units) is twice
        // the one above (8).
        body.AddRoundRect(new SKRect(39, 22, 61, 70), 3, 3);
        canvas.FillPath(body, color);
        using var left = ArtCanvas.Polyline(new(22, 30), new(14, 40), new(22, 50), new(14, 60), new(22, 70));
        using var right = ArtCanvas.Polyline(new(78, 30), new(86, 40), new(78, 50), new(86, 60), new(78, 70));
        canvas.StrokePath(left, color, 6);
        canvas.StrokePath(right, color, 6);
    }

    private static void Letters(SKCanvas canvas, UiColor color)
    {
        using var large = ArtCanvas.Polyline(new(12, 84), new(34, 18), new(56, 84));
        canvas.StrokePath(large, color, Line);
        // The bar's ends lie on the legs' centre lines to within 2 units at this height, so the
        // leg strokes cover them. Both letters stand on y = 84.
        canvas.StrokeLine(new(21, 62), new(47, 62), color, 9);
        using var small = ArtCanvas.Polyline(new(60, 84), new(74, 46), new(88, 84));
        canvas.StrokePath(small, color, 8);
        canvas.StrokeLine(new(65, 72), new(83, 72), color, 6);
    }

    private static void Ball(SKCanvas canvas, UiColor color)
    {
        canvas.FillCircle(66, 50, 20, color);
        canvas.StrokeLine(new(12, 34), new(38, 34), color, 7);
        canvas.StrokeLine(new(6, 50), new(38, 50), color, 7);
        canvas.StrokeLine(new(12, 66), new(38, 66), color, 7);
    }

    private static SKPoint Scale(SKPoint point, float factor) => new(point.X * factor, point.Y * factor);
}
