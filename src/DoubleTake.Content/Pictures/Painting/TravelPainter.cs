/*
 * Paints a steam engine and a suitcase from fixed coordinates, with y 0 as the ground and negative
 * y upwards. Both are layered back to front, so a part's hidden end lies under the next shape.
 * Pattern adds a stripe or straps in a colour chosen against the body, and Detail adds smoke or a
 * sticker.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>The station's engine and the luggage waiting for it.</summary>
internal static class TravelPainter
{
    public static void Train(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        if (look.HasFlag(PropLook.Detail))
        {
            using var smoke = Shapes.Blob(-0.62f, -0.9f, 0.09f, -0.76f, -0.96f, 0.08f, -0.88f, -0.9f, 0.06f);
            // Smoke goes first so that the funnel's cap covers its lower edge.
            ink.Shape(smoke, ink.OnBehind(new SKColor(150, 150, 164)));
        }

        ink.Box(-0.68f, -0.8f, -0.54f, -0.56f, Tones.Iron, 0.02f);
        ink.Box(-0.72f, -0.84f, -0.5f, -0.78f, Tones.Iron, 0.01f);
        ink.Box(-0.94f, -0.6f, 0.4f, -0.16f, c, 0.08f);
        // The cab overlaps the boiler from 0.3 to 0.4 and is painted over it, hiding the boiler's
        // rounded end.
        ink.Box(0.3f, -0.96f, 0.86f, -0.16f, c, 0.03f);
        ink.Box(0.26f, -1f, 0.9f, -0.92f, a, 0.02f);
        ink.Box(0.42f, -0.84f, 0.74f, -0.6f, ink.Window, 0.02f);
        ink.Circle(-0.9f, -0.4f, 0.06f, Tones.LitWindow);
        if (look.HasFlag(PropLook.Pattern))
        {
            // One stripe runs across both boiler and cab, so it has to wait until both are
            // painted. It ends at -0.28, just above the wheel tops at -0.27.
            ink.Box(-0.94f, -0.36f, 0.86f, -0.28f, ink.Against(a, c), 0f, outlined: false);
        }
        foreach (var x in (ReadOnlySpan<float>)[-0.64f, -0.3f, 0.1f, 0.6f])
        {
            ink.Circle(x, -0.14f, 0.13f, Tones.Tyre);
            ink.Circle(x, -0.14f, 0.05f, new SKColor(200, 204, 216), outlined: false);
        }

        // The rod links the centres of the first and third wheels and passes over the second. It
        // follows the loop, as the tyres would otherwise cover it.
        ink.Line(-0.64f, -0.14f, 0.1f, -0.14f, new SKColor(200, 204, 216), 0.03f);
    }

    public static void Suitcase(Ink ink, SKColor c, SKColor a, PropLook look)
    {
        using var grip = new SKPath();
        // The half oval ends at y -0.73, practically on the case's top edge at -0.72, so the
        // handle meets the case without a gap.
        grip.AddArc(new SKRect(-0.14f, -0.84f, 0.14f, -0.62f), 180f, 180f);
        ink.Stroke(grip, ColorMath.Outline(c), 0.05f);
        ink.Box(-0.44f, -0.72f, 0.44f, 0f, c, 0.08f);
        if (look.HasFlag(PropLook.Pattern))
        {
            var strap = ink.Against(a, c);
            ink.Box(-0.28f, -0.72f, -0.2f, 0f, strap, 0f, outlined: false);
            ink.Box(0.2f, -0.72f, 0.28f, 0f, strap, 0f, outlined: false);
        }

        if (look.HasFlag(PropLook.Detail))
        {
            // The sticker spans x -0.19 to 0.07, between the straps' inner edges at -0.2 and 0.2,
            // so both flags can be set together without overlap.
            ink.Circle(-0.06f, -0.36f, 0.13f, Tones.Cream);
            ink.Circle(-0.06f, -0.36f, 0.07f, new SKColor(220, 60, 60), outlined: false);
        }

        ink.Box(-0.44f, -0.1f, 0.44f, -0.04f, ColorMath.Darken(c, 0.2f), 0f, outlined: false);
    }
}
