/*
 * Paints a steam engine and a suitcase onto an Ink, from fixed unit coordinates and the colours
 * and options of a Prop. Both pictures are built from back to front, so patterns come after the
 * body they decorate and before the trim that must stay plain. The two methods share nothing and
 * can be called in any order.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>The station's engine and the luggage waiting for it.</summary>
internal static class TravelPainter
{
    public static void Train(Ink ink, in Prop p)
    {
        var c = p.Color;
        if (p.Look.Has(0))
        {
            using var smoke = Shapes.Blob(-0.62f, -0.9f, 0.09f, -0.76f, -0.96f, 0.08f, -0.88f, -0.9f, 0.06f);
            ink.Shape(smoke, ink.OnBehind(new SKColor(150, 150, 164)));
        }

        ink.Box(-0.68f, -0.8f, -0.54f, -0.56f, Tones.Iron, 0.02f);
        ink.Box(-0.72f, -0.84f, -0.5f, -0.78f, Tones.Iron, 0.01f);
        ink.Box(-0.94f, -0.6f, 0.4f, -0.16f, c, 0.08f);
        ink.Cover(p.Look.Pattern, new SKRect(-0.94f, -0.42f, 0.9f, -0.26f), ink.Against(p.Accent, c), 0.14f);
        // The cab follows the boiler's pattern on purpose: the patterned band runs on to the
        // right, and the cab paints over it.
        ink.Box(0.3f, -0.96f, 0.86f, -0.16f, c, 0.03f);
        ink.Box(0.26f, -1f, 0.9f, -0.92f, p.Trim, 0.02f);
        // Left, top, right and bottom for three windows, the cab's first and then two on the
        // boiler. Count therefore ranges up to 3, and a Count of 1 lights only the cab.
        ReadOnlySpan<float> windows = [0.42f, -0.84f, 0.74f, -0.6f, -0.2f, -0.54f, 0.04f, -0.44f, -0.5f, -0.54f, -0.26f, -0.44f];
        for (var i = 0; i < p.Look.Count; i++)
        {
            ink.Box(windows[i * 4], windows[(i * 4) + 1], windows[(i * 4) + 2], windows[(i * 4) + 3], ink.Window, 0.02f);
        }

        ink.Circle(-0.9f, -0.4f, 0.06f, Tones.LitWindow);
        ink.Polygon(Tones.Iron, -0.94f, -0.16f, -1f, -0.04f, -0.8f, -0.04f, -0.8f, -0.16f);
        foreach (var x in (ReadOnlySpan<float>)[-0.64f, -0.3f, 0.1f, 0.6f])
        {
            ink.Circle(x, -0.14f, 0.13f, Tones.Tyre);
            ink.Circle(x, -0.14f, 0.05f, new SKColor(200, 204, 216), outlined: false);
        }

        // The rod joins the first and third wheels through the hub of the second, so it must come
        // after the wheels and keep their height of -0.14.
        ink.Line(-0.64f, -0.14f, 0.1f, -0.14f, new SKColor(200, 204, 216), 0.03f);
    }

    public static void Suitcase(Ink ink, in Prop p)
    {
        var c = p.Color;
        using var grip = new SKPath();
        // This is the upper half of an oval, swept clockwise from left to right. Its ends stop at
        // -0.73, level with the top of the case.
        grip.AddArc(new SKRect(-0.14f, -0.84f, 0.14f, -0.62f), 180f, 180f);
        ink.Stroke(grip, ColorMath.Outline(c), 0.05f);
        var body = new SKRect(-0.44f, -0.72f, 0.44f, 0f);
        ink.Box(body.Left, body.Top, body.Right, body.Bottom, c, 0.08f);
        ink.Cover(p.Look.Pattern, new SKRect(-0.4f, -0.68f, 0.4f, -0.1f), ink.Against(p.Accent, c), 0.16f);
        ink.Box(-0.44f, -0.46f, 0.44f, -0.34f, p.Trim, 0f, outlined: false);
        if (p.Look.Has(0))
        {
            ink.Circle(-0.04f, -0.36f, 0.13f, Tones.Cream);
            ink.Circle(-0.04f, -0.36f, 0.07f, new SKColor(220, 60, 60), outlined: false);
        }

        if (p.Look.Has(1))
        {
            ink.Line(0.3f, -0.66f, 0.4f, -0.52f, Tones.DarkWood, 0.015f);
            ink.Box(0.34f, -0.54f, 0.5f, -0.42f, Tones.Cream, 0.02f);
        }

        ink.Box(-0.44f, -0.1f, 0.44f, -0.04f, ColorMath.Darken(c, 0.2f), 0f, outlined: false);
    }
}
