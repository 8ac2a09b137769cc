/*
 * Four separate backdrops share one scheme: open the sky, lay distant land, then cover its lower
 * part with nearer ground and finish with tufts. The land shapes run to the bottom of the picture,
 * so the painting order decides what stays visible. All four draw from the seeded generator in
 * sequence, and changing one draw moves the random shapes that follow.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>Open grass with something of its own behind: ploughed fields, a lakeside camp, a park, a zoo's savannah.</summary>
internal static class FieldBackdrop
{
    /// <summary>Rolling hills striped with crops, a farm track, grass down to the front.</summary>
    public static void Farm(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 560f);
        Scenery.Hills(ink, random, 470f, 20f, ColorMath.Lighten(p.Far, 0.1f), p.Far);
        using var fields = Scenery.HillPath(random, 505f, 16f);
        ink.GradientPath(fields, 490f, 600f, p.Near, ColorMath.Darken(p.Near, 0.1f));
        ink.Canvas.Save();
        // The stripes are plain slanted shapes, and this clip trims them to the rolling ridge.
        // Without the Restore after the loop, the grass and track would be clipped to the fields
        // too.
        ink.Canvas.ClipPath(fields, SKClipOperation.Intersect, true);
        var crop = p.Season is Season.Summer or Season.Autumn ? ColorMath.Mix(p.Near, new SKColor(230, 196, 90), 0.6f) : ColorMath.Darken(p.Near, 0.14f);
        for (var x = -200f; x < Frame.Width + 200f; x += 180f)
        {
            // Each stripe narrows from 90 wide at the foot to 45 at the top, as if receding. Its
            // top at 480 lies above the highest possible ridge, 505 - 16 = 489, so no stripe stops
            // short of it.
            ink.PlainPolygon(crop, x, 600f, x + 90f, 600f, x + 150f, 480f, x + 105f, 480f);
        }

        ink.Canvas.Restore();
        Scenery.Hills(ink, random, 578f, 12f, p.Ground, p.GroundLow);
        var earth = ColorMath.Mix(p.Ground, new SKColor(176, 132, 90), 0.55f);
        // The far end sits at 590, the lowest the grass edge can dip (578 + 12), so the track
        // never starts above the grass.
        Scenery.Lane(ink, random.Range(360f, 1080f), earth, [-170f, Frame.Height, -60f, 780f, 120f, 680f, 10f, 590f, 34f, 590f, 170f, 690f, 60f, 790f, 170f, Frame.Height]);
        Scenery.Tufts(ink, random, 610f, 890f, ColorMath.Darken(p.Ground, 0.18f), 55);
    }

    /// <summary>A still lake below far peaks, dark woods on its shore, a clearing in front.</summary>
    public static void Campsite(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 520f);
        Scenery.Mountains(ink, random, 480f, 80f, 180f, ColorMath.Mix(p.Far, p.SkyBottom, 0.2f), snow: true);
        // Starts 2 above the peaks' base line to cover their feet, which are filled down to the
        // bottom.
        Scenery.Band(ink, 478f, 560f, ColorMath.Mix(p.SkyBottom, p.Near, 0.5f), ColorMath.Mix(p.SkyTop, p.Near, 0.6f));
        Scenery.Waves(ink, random, 490f, 550f, Tones.White.WithAlpha(90), 24);
        Scenery.TreeLine(ink, random, 548f, 70f, ColorMath.Darken(p.Far, 0.25f));
        Scenery.Hills(ink, random, 575f, 10f, p.Ground, p.GroundLow);
        ink.Ellipse(720f, 780f, 460f, 80f, ColorMath.Mix(p.Ground, new SKColor(150, 120, 80), 0.35f), outlined: false);
        Scenery.Tufts(ink, random, 600f, 890f, ColorMath.Darken(p.Ground, 0.2f), 60);
    }

    /// <summary>Houses and a hedge beyond the park, a lawn with a soft play mat.</summary>
    public static void Playground(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 590f);
        Scenery.Hills(ink, random, 540f, 14f, ColorMath.Mix(p.Far, p.SkyBottom, 0.3f), p.Far);
        var bumps = new List<float>();
        for (var x = -30f; x < Frame.Width + 60f; x += 64f)
        {
            // Values go in as threes, one x, y and 36 per bump, so keep each group whole.
            bumps.AddRange([x, random.Range(560f, 574f), 36f]);
        }

        // The box fills in below the bumps; its lower edge at 600 is hidden by the lawn, which
        // starts at 596.
        using var hedge = Shapes.WithBox(Shapes.Blob([.. bumps]), -40f, 566f, Frame.Width + 40f, 600f, 0f);
        ink.Shape(hedge, p.Near);
        Scenery.Band(ink, 596f, Frame.Height, p.Ground, p.GroundLow);
        ink.Ellipse(720f, 720f, 620f, 70f, ColorMath.Mix(random.Pick(p.Soft), p.Ground, 0.4f), outlined: false);
        // Smaller than the ellipse beneath, it leaves a rim 20 wide at the sides and 8 above and
        // below. The two colours are picked separately and may differ.
        ink.Ellipse(720f, 720f, 600f, 62f, ColorMath.Mix(random.Pick(p.Soft), p.Ground, 0.25f), outlined: false);
        Scenery.Tufts(ink, random, 620f, 890f, ColorMath.Darken(p.Ground, 0.16f), 50);
    }

    /// <summary>A sandy savannah paddock behind a low stone wall, a visitors' path in front.</summary>
    public static void Zoo(Ink ink, SeededRandom random, Palette p, bool night)
    {
        Backdrop.OpenSky(ink, random, p, night, 580f);
        Scenery.TreeLine(ink, random, 560f, 80f, ColorMath.Mix(p.Far, p.Near, 0.5f));
        var sand = ColorMath.Mix(p.Ground, new SKColor(222, 196, 130), 0.55f);
        Scenery.Hills(ink, random, 575f, 10f, sand, ColorMath.Darken(sand, 0.1f));
        for (var i = 0; i < 5; i++)
        {
            ink.Ellipse(random.Range(80f, 1360f), random.Range(600f, 630f), random.Range(30f, 60f), 6f, ColorMath.Darken(sand, 0.12f), outlined: false);
        }

        var stone = ColorMath.Mix(p.GroundLow, new SKColor(160, 150, 140), 0.6f);
        ink.Box(-4f, 640f, Frame.Width + 4f, 664f, stone, 0f);
        for (var x = -20f; x < Frame.Width; x += 70f)
        {
            ink.Line(x, 640f, x, 664f, ColorMath.Darken(stone, 0.2f), 2f);
        }

        // Painted after the joints so that it covers their upper ends and reads as a capping
        // course.
        ink.Box(-4f, 636f, Frame.Width + 4f, 644f, ColorMath.Lighten(stone, 0.15f), 2f);
        Scenery.Band(ink, 664f, Frame.Height, p.Ground, p.GroundLow);
        using var path = new SKPath();
        path.MoveTo(-20f, 700f);
        path.CubicTo(400f, 670f, 1000f, 720f, Frame.Width + 20f, 690f);
        path.LineTo(Frame.Width + 20f, 740f);
        // Runs back along the upper edge's points, each lowered by 50, which keeps the path 50
        // tall all the way across.
        path.CubicTo(1000f, 770f, 400f, 720f, -20f, 750f);
        path.Close();
        ink.InLight(true);
        ink.Plain(path, new SKColor(214, 200, 176));
        ink.InLight(false);
        // Starting at 760 keeps the tufts clear of the path, whose lower edge reaches only about
        // 750.
        Scenery.Tufts(ink, random, 760f, 890f, ColorMath.Darken(p.Ground, 0.16f), 40);
    }
}
