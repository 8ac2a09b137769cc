/*
 * Paints vehicles and street or beach objects from fixed coordinates, with 0 as the ground or
 * water line and negative y upwards. Parts are laid down back to front, so joints are hidden by
 * whatever is painted next and reordering calls exposes them. The look's Pattern and Detail flags
 * add stripes, a pennant or a periscope. Lamp and window colours come from the Ink, which the
 * renderer sets up per scene, including whether it is night. The methods keep no state, and those
 * that clip the canvas restore it before drawing the outline.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>Vehicles and the furniture of streets, quays and beaches.</summary>
internal static class StreetPainter
{
    public static void Car(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // The cabin runs down to -0.52 and the windows to -0.55, both below the body's top at
        // -0.58, so the body painted next hides their lower edges.
        ink.Polygon(ColorMath.Lighten(c, 0.1f), -0.62f, -0.52f, -0.42f, -0.94f, 0.24f, -0.94f, 0.5f, -0.52f);
        ink.PlainPolygon(ink.Window, -0.5f, -0.55f, -0.36f, -0.86f, -0.12f, -0.86f, -0.12f, -0.55f);
        // The second pane starts at -0.04 while the first ends at -0.12, which leaves a strip of
        // cabin colour between them as the door pillar.
        ink.PlainPolygon(ink.Window, -0.04f, -0.55f, -0.04f, -0.86f, 0.2f, -0.86f, 0.38f, -0.55f);
        ink.Box(-0.96f, -0.58f, 0.96f, -0.16f, c, 0.14f);
        if (look.HasFlag(PropLook.Pattern))
        {
            ink.Box(-0.96f, -0.38f, 0.96f, -0.28f, ink.Against(a, c), 0f, outlined: false);
        }
        ink.Ellipse(0.88f, -0.45f, 0.06f, 0.05f, Tones.LitWindow);
        ink.Box(-0.96f, -0.5f, -0.88f, -0.4f, new SKColor(230, 60, 60), 0.02f);
        ink.Sheen(-0.3f, -0.5f, 0.4f, 0.04f, 0.3f);
        // Wheels follow the body and its stripe because their tops, at -0.35, reach up over both.
        Wheel(ink, -0.55f);
        Wheel(ink, 0.55f);
    }

    public static void SailBoat(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // The wash goes first and the hull, whose bottom is at 0.02, covers its upper part,
        // leaving a pale edge below the boat.
        ink.Ellipse(0f, 0.03f, 0.58f, 0.05f, Tones.White.WithAlpha(110), outlined: false);
        // The mast's foot at -0.22 ends inside the hull, whose top edge is at -0.24, so it needs
        // no joint of its own. The sails below keep 0.05 clear on either side of it.
        ink.Line(0f, -0.22f, 0f, -0.97f, Tones.DarkWood, 0.035f);
        if (look.HasFlag(PropLook.Detail))
        {
            ink.Polygon(ink.OnBehind(a), 0f, -0.97f, 0.2f, -0.92f, 0f, -0.87f);
        }
        ink.Polygon(c, 0.05f, -0.9f, 0.05f, -0.3f, 0.5f, -0.3f);
        ink.Polygon(ColorMath.Lighten(c, 0.35f), -0.05f, -0.82f, -0.05f, -0.3f, -0.4f, -0.3f);
        ink.Polygon(a, -0.6f, -0.24f, 0.6f, -0.24f, 0.42f, 0.02f, -0.45f, 0.02f);
        ink.Box(-0.52f, -0.16f, 0.5f, -0.11f, Tones.White, 0f, outlined: false);
    }

    public static void Submarine(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        if (look.HasFlag(PropLook.Detail))
        {
            var scope = ink.OnBehind(Tones.Iron);
            // The two strokes meet at (0.05, -0.97) to form the bent periscope. Its foot at -0.84
            // lies below the tower's top at -0.86, so the tower must be painted afterwards to hide
            // it.
            ink.Line(0.05f, -0.84f, 0.05f, -0.97f, scope, 0.05f);
            ink.Line(0.05f, -0.97f, 0.2f, -0.97f, scope, 0.05f);
        }
        ink.Box(-0.3f, -0.86f, 0.16f, -0.5f, ColorMath.Darken(c, 0.1f), 0.06f);
        ink.Polygon(a, -0.86f, -0.38f, -0.99f, -0.58f, -0.99f, -0.18f);
        ink.Box(-0.9f, -0.62f, 0.78f, -0.14f, c, 0.24f);
        for (var i = 0; i < 3; i++)
        {
            // The portholes land at x -0.4, -0.05 and 0.3.
            ink.Circle(-0.4f + (i * 0.35f), -0.38f, 0.09f, ink.Window);
        }

        ink.Sheen(-0.2f, -0.54f, 0.4f, 0.04f, 0.3f);
    }

    public static void StreetLamp(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // Night is set by the renderer from the scene's time of day. The halo is painted before
        // the post and shade so that it shines from behind them, and the bulb further down
        // switches to the lit colour on the same condition.
        if (ink.Night)
        {
            ink.Glow(-0.15f, -0.74f, 0.12f, Tones.LitWindow.WithAlpha(220));
        }

        ink.Box(-0.02f, -0.08f, 0.12f, 0f, c, 0.02f);
        ink.Box(0.02f, -0.9f, 0.08f, -0.06f, c, 0.02f);
        using var arm = new SKPath();
        arm.MoveTo(0.05f, -0.88f);
        arm.QuadTo(0.02f, -0.98f, -0.15f, -0.92f);
        ink.Band(arm, c, 0.035f);
        ink.Polygon(c, -0.15f, -0.94f, -0.26f, -0.82f, -0.04f, -0.82f);
        ink.Ellipse(-0.15f, -0.8f, 0.07f, 0.04f, ink.Night ? Tones.LitWindow : a);
    }

    public static void Bench(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // The uprights go first so that the back slats and the seat run across them unbroken.
        ink.Box(-0.72f, -0.98f, -0.64f, 0f, a, 0.02f);
        ink.Box(0.64f, -0.98f, 0.72f, 0f, a, 0.02f);
        ink.Box(-0.86f, -0.98f, 0.86f, -0.84f, c, 0.03f);
        ink.Box(-0.86f, -0.76f, 0.86f, -0.62f, c, 0.03f);
        ink.Box(-0.9f, -0.48f, 0.9f, -0.38f, ColorMath.Lighten(c, 0.1f), 0.03f);
    }

    public static void Fence(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Box(-0.98f, -0.7f, 0.98f, -0.6f, ColorMath.Darken(c, 0.1f), 0.02f);
        ink.Box(-0.98f, -0.35f, 0.98f, -0.25f, ColorMath.Darken(c, 0.1f), 0.02f);
        for (var i = 0; i < 4; i++)
        {
            // The pickets are centred on -0.74, -0.25, 0.24 and 0.73. Each is 0.26 wide, which
            // leaves gaps of 0.23 where the rails painted earlier show through.
            var x = -0.74f + (i * 0.49f);
            ink.Polygon(c, x - 0.13f, 0f, x - 0.13f, -0.85f, x, -0.99f, x + 0.13f, -0.85f, x + 0.13f, 0f);
        }
    }

    public static void Mailbox(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Box(-0.05f, -0.56f, 0.05f, 0f, Tones.Wood, 0.01f);
        ink.Box(0.27f, -0.96f, 0.31f, -0.62f, Tones.Iron, 0.01f);
        ink.Box(0.28f, -0.98f, 0.4f, -0.88f, a, 0.01f);
        using var box = new SKPath();
        box.MoveTo(-0.32f, -0.55f);
        box.LineTo(-0.32f, -0.74f);
        // The arc starts at the left end of the oval (180 degrees) and sweeps over the top to the
        // right end. The oval's middle is at y -0.74, exactly where the previous line stops, so
        // the contour continues without an extra segment. Moving the rectangle means moving that
        // line's end too.
        box.ArcTo(new SKRect(-0.32f, -0.88f, 0.28f, -0.6f), 180f, 180f, false);
        box.LineTo(0.28f, -0.55f);
        box.Close();
        ink.Shape(box, c);
        ink.Box(-0.2f, -0.72f, 0.08f, -0.68f, ColorMath.Outline(c), 0.02f, outlined: false);
    }

    public static void TrafficCone(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var cone = Ink.Poly(-0.28f, -0.1f, -0.06f, -0.98f, 0.06f, -0.98f, 0.28f, -0.1f);
        ink.Plain(cone, c);
        ink.Canvas.Save();
        // The bands are plain boxes wider than the cone, and the clip gives them its sloping
        // sides. The outline follows Restore so that the bands can't paint over it.
        ink.Canvas.ClipPath(cone, SKClipOperation.Intersect, true);
        ink.Box(-0.4f, -0.5f, 0.4f, -0.36f, a, 0f, outlined: false);
        ink.Box(-0.4f, -0.76f, 0.4f, -0.66f, a, 0f, outlined: false);
        ink.Canvas.Restore();
        ink.Outline(cone, c);
        // The base starts at -0.12, above the cone's lower edge at -0.1, and hides that edge
        // because it is painted last.
        ink.Box(-0.4f, -0.12f, 0.4f, 0f, ColorMath.Darken(c, 0.1f), 0.03f);
    }

    public static void BeachUmbrella(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        ink.Line(0.12f, 0f, -0.05f, -0.9f, Tones.Wood, 0.04f);
        using var canopy = new SKPath();
        canopy.MoveTo(-0.62f, -0.66f);
        canopy.CubicTo(-0.56f, -1.06f, 0.46f, -1.06f, 0.52f, -0.66f);
        for (var i = 0; i < 4; i++)
        {
            // The hem runs back from right to left in four scallops of 0.285, together 1.14, the
            // distance from 0.52 to -0.62. For i = 3, x is -0.335 and the curve ends at -0.62, the
            // starting point, so Close adds no visible edge. Changing the count or width breaks
            // that match.
            var x = 0.52f - (i * 0.285f);
            canopy.QuadTo(x - 0.14f, -0.74f, x - 0.285f, -0.66f);
        }

        canopy.Close();
        ink.Plain(canopy, c);
        if (look.HasFlag(PropLook.Pattern))
        {
            ink.Canvas.Save();
            ink.Canvas.ClipPath(canopy, SKClipOperation.Intersect, true);
            var stripe = ink.Against(a, c);
            // Both stripes fan out from (-0.05, -0.96), the top of the canopy's curve. They run
            // down to -0.6, past the hem at -0.66, and the clip cuts them along the scallops.
            ink.PlainPolygon(stripe, -0.05f, -0.96f, -0.5f, -0.6f, -0.28f, -0.6f);
            ink.PlainPolygon(stripe, -0.05f, -0.96f, 0.1f, -0.6f, 0.34f, -0.6f);
            ink.Canvas.Restore();
        }
        ink.Outline(canopy, c);
    }

    public static void Crate(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        // The round contents are centred close to the crate's top edge at -0.88 and painted before
        // it, so roughly their upper halves show above the rim.
        ink.Circle(-0.28f, -0.88f, 0.15f, a);
        ink.Circle(0.26f, -0.87f, 0.15f, a);
        ink.Circle(0f, -0.9f, 0.15f, ColorMath.Lighten(a, 0.1f));
        ink.Box(-0.5f, -0.88f, 0.5f, 0f, c, 0.03f);
        var seam = ColorMath.Darken(c, 0.25f);
        ink.Line(-0.46f, -0.6f, 0.46f, -0.6f, seam, 0.025f);
        ink.Line(-0.46f, -0.3f, 0.46f, -0.3f, seam, 0.025f);
        ink.Line(-0.42f, -0.06f, 0.42f, -0.82f, seam, 0.04f);
    }

    /// <summary>
    /// Both car wheels share this height and size: a centre at -0.17 with radius 0.18 puts the tyre
    /// 0.01 below the ground line.
    /// </summary>
    private static void Wheel(Ink ink, float x)
    {
        ink.Circle(x, -0.17f, 0.18f, Tones.Tyre);
        ink.Circle(x, -0.17f, 0.08f, new SKColor(200, 204, 216));
    }
}
