/*
 * Draws one standing figure from back to front: legs, shoes, arms, torso, head and hair, then the
 * optional hat and bag. The prop's three colours become shirt, hair and legwear, and the pose
 * number settles both stance and skin tone. The feet are near y = 0 and the top of the hat is at
 * -1. Overlaps hide the joints between the parts, so the calls cannot be reordered freely.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Painting;

/// <summary>People: shoppers, travellers, picnickers; each in their own clothes, hair and pose.</summary>
internal static class PersonPainter
{
    private const int Stances = 3;

    private static readonly SKColor[] Skin = [new(250, 214, 186), new(232, 180, 140), new(196, 136, 98), new(130, 86, 62)];

    public static void Person(Ink ink, in Prop p)
    {
        var (shirt, hair, legs) = (p.Color, p.Accent, p.Trim);
        // Pose packs two choices: the remainder by 3 is the stance, and the quotient, wrapped at
        // 4, is the skin tone. Pose 7 gives stance 1 with tone 2, and pose 12 looks like pose 0.
        // It must not be negative: -3 would give index -1.
        var stance = p.Look.Pose % Stances;
        var skin = Skin[p.Look.Pose / Stances % Skin.Length];
        var shoes = Tones.Night;
        if (stance == 1)
        {
            ink.Box(-0.09f, -0.24f, -0.04f, -0.02f, skin, 0.02f);
            ink.Box(0.04f, -0.24f, 0.09f, -0.02f, skin, 0.02f);
            ink.Polygon(legs, -0.16f, -0.5f, 0.16f, -0.5f, 0.22f, -0.2f, -0.22f, -0.2f);
        }
        else
        {
            ink.Box(-0.11f, -0.38f, -0.02f, -0.02f, legs, 0.03f);
            ink.Box(0.02f, -0.38f, 0.11f, -0.02f, legs, 0.03f);
        }

        ink.Ellipse(-0.08f, -0.02f, 0.06f, 0.03f, shoes);
        ink.Ellipse(0.08f, -0.02f, 0.06f, 0.03f, shoes);
        ink.Box(-0.22f, -0.62f, -0.15f, -0.38f, shirt, 0.03f);
        if (stance == 2)
        {
            // The raised arm is a plain line, so its outline is a wider line laid beneath it, one
            // outline width more on each side.
            ink.Line(0.18f, -0.58f, 0.3f, -0.8f, ColorMath.Outline(shirt), 0.08f + (2f * ink.OutlineWidth));
            ink.Line(0.18f, -0.58f, 0.3f, -0.8f, shirt, 0.08f);
            ink.Circle(0.31f, -0.83f, 0.04f, skin);
        }
        else
        {
            ink.Box(0.15f, -0.62f, 0.22f, -0.38f, shirt, 0.03f);
            ink.Circle(0.185f, -0.36f, 0.035f, skin);
        }

        ink.Circle(-0.185f, -0.36f, 0.035f, skin);
        // The torso laps 0.04 over the legwear in each stance (-0.46 over a skirt top of -0.5,
        // -0.34 over trousers at -0.38), so no gap shows at the waist.
        var body = new SKRect(-0.18f, -0.67f, 0.18f, stance == 1 ? -0.46f : -0.34f);
        using var torso = new SKPath();
        torso.AddRoundRect(body, 0.06f, 0.06f);
        ink.Plain(torso, shirt);
        ink.Cover(p.Look.Pattern, body, ink.Against(Tones.White, shirt), 0.13f, torso);
        ink.Outline(torso, shirt);
        ink.Box(-0.04f, -0.72f, 0.04f, -0.64f, skin, 0f, outlined: false);
        // Drawn before the face, with radius 0.15 against 0.12, so the hair shows as a rim around
        // it; the fringe, the upper half of an oval, goes on top afterwards.
        using var back = Shapes.Blob(0f, -0.8f, 0.15f);
        ink.Shape(back, hair);
        ink.Circle(0f, -0.78f, 0.12f, skin);
        using var fringe = new SKPath();
        fringe.AddArc(new SKRect(-0.13f, -0.93f, 0.13f, -0.7f), 180f, 180f);
        fringe.Close();
        ink.Plain(fringe, hair);
        ink.Circle(-0.045f, -0.78f, 0.017f, Tones.Night, outlined: false);
        ink.Circle(0.045f, -0.78f, 0.017f, Tones.Night, outlined: false);
        using var smile = new SKPath();
        smile.AddArc(new SKRect(-0.04f, -0.76f, 0.04f, -0.71f), 20f, 140f);
        ink.Stroke(smile, ColorMath.Darken(skin, 0.5f), 0.012f);
        ink.Circle(-0.08f, -0.74f, 0.02f, Tones.Pink.WithAlpha(160), outlined: false);
        ink.Circle(0.08f, -0.74f, 0.02f, Tones.Pink.WithAlpha(160), outlined: false);
        if (p.Look.Has(0))
        {
            var hat = ink.OnBehind(ink.Against(ColorMath.Mix(shirt, Tones.Night, 0.35f), hair));
            ink.Ellipse(0f, -0.88f, 0.2f, 0.035f, hat);
            ink.Box(-0.11f, -1f, 0.11f, -0.88f, hat, 0.04f);
            ink.Box(-0.11f, -0.92f, 0.11f, -0.89f, ink.Against(Tones.Cream, hat), 0f, outlined: false);
        }

        if (p.Look.Has(1))
        {
            var bag = ink.Against(new SKColor(160, 96, 60), shirt);
            ink.Line(-0.12f, -0.64f, 0.2f, -0.4f, ColorMath.Darken(bag, 0.3f), 0.025f);
            ink.Box(0.16f, -0.46f, 0.34f, -0.28f, bag, 0.03f);
            ink.Line(0.16f, -0.4f, 0.34f, -0.4f, ColorMath.Darken(bag, 0.3f), 0.015f);
        }
    }
}
