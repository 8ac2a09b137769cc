using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Backdrops;

/// <summary>
/// Paints everything behind the props. It draws from the scene's own seed, so the main and altered pictures
/// get the very same backdrop.
/// </summary>
internal static class Backdrop
{
    /// <summary>Paints the backdrop of <paramref name="scene"/>: its place, then its fixtures.</summary>
    public static void Draw(Ink ink, Composition scene)
    {
        ink.Unit = 1f;
        var random = new SeededRandom(scene.BackdropSeed);
        var p = scene.Palette;
        var night = scene.Time == TimeOfDay.Night;
        ink.Canvas.Save();
        if (scene.Mirror)
        {
            ink.Canvas.Translate(Frame.Width, 0f);
            ink.Canvas.Scale(-1f, 1f);
        }

        Place(ink, scene.Theme, random, p, night);
        ink.Canvas.Restore();
        foreach (var fixture in scene.Fixtures)
        {
            Decor.Draw(ink, random, p, fixture);
        }
    }

    private static void Place(Ink ink, ThemeKind theme, SeededRandom random, Palette p, bool night)
    {
        switch (theme)
        {
            case ThemeKind.Countryside:
                Countryside(ink, random, p, night);
                break;
            case ThemeKind.Seaside:
                Seaside(ink, random, p, night);
                break;
            case ThemeKind.Harbour:
                Harbour(ink, random, p, night);
                break;
            case ThemeKind.CityStreet:
                CityStreet(ink, random, p, night);
                break;
            case ThemeKind.Forest:
                Forest(ink, random, p, night);
                break;
            case ThemeKind.Snow:
                Snow(ink, random, p, night);
                break;
            case ThemeKind.Desert:
                DesertBackdrop.Draw(ink, random, p, night);
                break;
            case ThemeKind.Underwater:
                Underwater(ink, random, p);
                break;
            case ThemeKind.Space:
                Space(ink, random, p);
                break;
            case ThemeKind.Garden:
                Garden(ink, random, p, night);
                break;
            case ThemeKind.Room:
                RoomBackdrop.Draw(ink, random, p, night);
                break;
            case ThemeKind.Market:
                MarketBackdrop.Draw(ink, random, p, night);
                break;
            default:
                NewerPlace(ink, theme, random, p, night);
                break;
        }
    }

    private static void NewerPlace(Ink ink, ThemeKind theme, SeededRandom random, Palette p, bool night)
    {
        switch (theme)
        {
            case ThemeKind.Farm:
                FieldBackdrop.Farm(ink, random, p, night);
                break;
            case ThemeKind.Campsite:
                FieldBackdrop.Campsite(ink, random, p, night);
                break;
            case ThemeKind.Playground:
                FieldBackdrop.Playground(ink, random, p, night);
                break;
            case ThemeKind.Zoo:
                FieldBackdrop.Zoo(ink, random, p, night);
                break;
            case ThemeKind.Castle:
                CastleBackdrop.Draw(ink, random, p, night);
                break;
            case ThemeKind.MountainLake:
                LakeBackdrop.Draw(ink, random, p, night);
                break;
            case ThemeKind.Fairground:
                FairgroundBackdrop.Draw(ink, random, p, night);
                break;
            case ThemeKind.TrainStation:
                StationBackdrop.Draw(ink, random, p, night);
                break;
            case ThemeKind.Kitchen:
                KitchenBackdrop.Draw(ink, random, p, night);
                break;
            case ThemeKind.Classroom:
                SchoolBackdrop.Classroom(ink, random, p, night);
                break;
            case ThemeKind.Library:
                SchoolBackdrop.Library(ink, random, p, night);
                break;
            case ThemeKind.ToyShop:
                ShopBackdrop.ToyShop(ink, random, p, night);
                break;
            default:
                ShopBackdrop.Bakery(ink, random, p, night);
                break;
        }
    }

    /// <summary>Sky, with twinkles when it is night.</summary>
    public static void OpenSky(Ink ink, SeededRandom random, Palette p, bool night, float bottom)
    {
        Scenery.Sky(ink, p, bottom);
        if (night)
        {
            Scenery.StarDots(ink, random, 70, bottom * 0.8f);
        }
    }

    private static void Countryside(Ink ink, SeededRandom random, Palette p, bool night)
    {
        OpenSky(ink, random, p, night, 560f);
        Scenery.Mountains(ink, random, 470f, 70f, 170f, p.Far, random.Chance(0.5f));
        Scenery.Hills(ink, random, 465f, 18f, ColorMath.Lighten(p.Near, 0.12f), p.Near);
        Scenery.Hills(ink, random, 560f, 14f, p.Ground, p.GroundLow);
        using var lane = new SKPath();
        var start = random.Range(500f, 940f);
        lane.MoveTo(start - 150f, Frame.Height);
        lane.CubicTo(start - 60f, 760f, start + 220f, 680f, start + 60f, 565f);
        lane.LineTo(start + 80f, 565f);
        lane.CubicTo(start + 250f, 690f, start + 60f, 770f, start + 150f, Frame.Height);
        lane.Close();
        ink.InLight(true);
        ink.Plain(lane, ColorMath.Mix(p.Ground, new SKColor(230, 200, 140), 0.55f));
        ink.InLight(false);
        Scenery.Tufts(ink, random, 600f, 890f, ColorMath.Darken(p.Ground, 0.18f), 60);
    }

    private static void Seaside(Ink ink, SeededRandom random, Palette p, bool night)
    {
        OpenSky(ink, random, p, night, 420f);
        var headland = random.Chance(0.5f) ? 160f : Frame.Width - 160f;
        using var cape = new SKPath();
        cape.AddOval(new SKRect(headland - 260f, 372f, headland + 260f, 470f));
        ink.Plain(cape, ColorMath.Mix(p.Far, new SKColor(90, 150, 90), 0.5f));
        Scenery.Fixed(ink, PropKind.Lighthouse, headland + (headland < 700f ? -40f : 40f), 392f, 130f, Tones.White, new SKColor(220, 60, 60));
        Scenery.Band(ink, 410f, 640f, p.Far, p.Near);
        Scenery.Waves(ink, random, 420f, 600f, Tones.White.WithAlpha(120), 40);
        using var sand = Scenery.HillPath(random, 610f, 16f);
        ink.Stroke(sand, Tones.White.WithAlpha(200), 10f);
        ink.GradientPath(sand, 590f, Frame.Height, p.Ground, p.GroundLow);
        Scenery.Ripples(ink, random, 660f, 880f, ColorMath.Darken(p.Ground, 0.08f), 16);
    }

    private static void Harbour(Ink ink, SeededRandom random, Palette p, bool night)
    {
        OpenSky(ink, random, p, night, 480f);
        Scenery.Hills(ink, random, 420f, 30f, p.Far, ColorMath.Lighten(p.Far, 0.2f));
        Scenery.Band(ink, 462f, 480f, ColorMath.Mix(p.Ground, p.Far, 0.4f), ColorMath.Mix(p.GroundLow, p.Far, 0.4f));
        Scenery.Band(ink, 476f, Frame.Height, ColorMath.Lighten(p.Near, 0.15f), ColorMath.Darken(p.Near, 0.2f));
        Scenery.Waves(ink, random, 490f, 700f, Tones.White.WithAlpha(110), 50);
        using var quay = Ink.Poly(0f, 700f, Frame.Width, 700f, Frame.Width, Frame.Height, 0f, Frame.Height);
        ink.GradientPath(quay, 700f, Frame.Height, p.Ground, p.GroundLow);
        for (var y = 728f; y < Frame.Height; y += 34f)
        {
            ink.Line(0f, y, Frame.Width, y, ColorMath.Darken(p.Ground, 0.2f), 2f);
        }

        ink.Box(-4f, 694f, Frame.Width + 4f, 712f, ColorMath.Darken(p.Ground, 0.28f), 0f);
        for (var x = 60f; x < Frame.Width; x += 240f)
        {
            ink.Box(x, 680f, x + 22f, 712f, Tones.Iron, 6f);
        }

        var post = 60f + (240f * random.Below(6));
        Decor.LifeRing(ink, post + 131f, 676f, 17f);
    }

    private static void CityStreet(Ink ink, SeededRandom random, Palette p, bool night)
    {
        OpenSky(ink, random, p, night, 570f);
        var x = -20f;
        while (x < Frame.Width)
        {
            var w = random.Range(70f, 150f);
            var h = random.Range(150f, 330f);
            ink.Box(x, 570f - h, x + w, 571f, ColorMath.Mix(p.Far, p.SkyBottom, 0.25f), 0f, outlined: false);
            SkylineWindows(ink, x, 570f - h, w, night, night ? Tones.LitWindow.WithAlpha(200) : ColorMath.Lighten(p.Far, 0.35f));
            x += w + random.Range(-10f, 10f);
        }

        Scenery.Band(ink, 568f, 660f, p.Near, ColorMath.Darken(p.Near, 0.1f));
        ink.Box(-4f, 652f, Frame.Width + 4f, 666f, ColorMath.Lighten(p.Near, 0.2f), 0f);
        Scenery.Band(ink, 666f, 830f, p.Ground, p.GroundLow);
        for (var dash = 30f; dash < Frame.Width; dash += 150f)
        {
            ink.Box(dash, 744f, dash + 80f, 752f, Tones.White.WithAlpha(night ? (byte)160 : (byte)220), 3f, outlined: false);
        }

        Scenery.Band(ink, 830f, Frame.Height, p.Near, ColorMath.Darken(p.Near, 0.12f));
        ink.Box(-4f, 826f, Frame.Width + 4f, 840f, ColorMath.Lighten(p.Near, 0.2f), 0f);
    }

    /// <summary>A grid of small windows on a distant block; lit ones are what makes a city read as night.</summary>
    private static void SkylineWindows(Ink ink, float left, float top, float width, bool night, SKColor color)
    {
        using var panes = new SKPath();
        var columns = (int)((width - 12f) / 20f);
        var inset = (width - (columns * 20f) + 8f) / 2f;
        var row = 0;
        for (var y = top + 14f; y < 560f; y += 26f, row++)
        {
            for (var c = 0; c < columns; c++)
            {
                if (night && ((row * 3) + (c * 5) + (int)left) % 3 == 0)
                {
                    continue;
                }

                panes.AddRect(new SKRect(left + inset + (c * 20f), y, left + inset + (c * 20f) + 10f, y + 13f));
            }
        }

        ink.Plain(panes, color);
    }

    private static void Forest(Ink ink, SeededRandom random, Palette p, bool night)
    {
        OpenSky(ink, random, p, night, 580f);
        Scenery.TreeLine(ink, random, 500f, 90f, ColorMath.Mix(p.Far, p.SkyBottom, 0.3f));
        Scenery.TreeLine(ink, random, 545f, 110f, p.Far);
        Scenery.Hills(ink, random, 560f, 12f, p.Ground, p.GroundLow);
        ink.Ellipse(720f, 760f, 520f, 90f, ColorMath.Lighten(p.Ground, 0.12f).WithAlpha(150), outlined: false);
        ink.InLight(true);
        Trail(ink, random.Range(380f, 1060f), ColorMath.Mix(p.Ground, new SKColor(180, 140, 96), 0.5f));
        ink.InLight(false);
        Scenery.Tufts(ink, random, 600f, 890f, ColorMath.Darken(p.Ground, 0.2f), 70);
    }

    /// <summary>A narrow earth trail winding from the front edge back into the trees.</summary>
    private static void Trail(Ink ink, float x, SKColor color)
    {
        using var trail = new SKPath();
        trail.MoveTo(x - 70f, Frame.Height);
        trail.CubicTo(x + 40f, 790f, x - 160f, 680f, x - 10f, 575f);
        trail.LineTo(x + 12f, 575f);
        trail.CubicTo(x - 120f, 680f, x + 110f, 790f, x + 70f, Frame.Height);
        trail.Close();
        ink.Plain(trail, color);
    }

    private static void Snow(Ink ink, SeededRandom random, Palette p, bool night)
    {
        OpenSky(ink, random, p, night, 560f);
        Scenery.Mountains(ink, random, 500f, 110f, 230f, p.Far, snow: true);
        Scenery.Hills(ink, random, 510f, 16f, p.Near, ColorMath.Darken(p.Near, 0.05f));
        Scenery.Hills(ink, random, 600f, 14f, p.Ground, p.GroundLow);
        for (var i = 0; i < 90; i++)
        {
            ink.Circle(random.Range(0f, Frame.Width), random.Range(0f, 560f), random.Range(1.5f, 3.5f), Tones.White.WithAlpha(190), outlined: false);
        }

        SledTracks(ink, random.Range(300f, 1140f), ColorMath.Darken(p.GroundLow, 0.12f));
    }

    /// <summary>Two parallel runner grooves sweeping down the slope.</summary>
    private static void SledTracks(Ink ink, float x, SKColor color)
    {
        using var tracks = new SKPath();
        foreach (var offset in (ReadOnlySpan<float>)[-9f, 9f])
        {
            tracks.MoveTo(x + offset - 120f, 620f);
            tracks.CubicTo(x + offset + 140f, 690f, x + offset - 200f, 800f, x + (offset * 2f) + 60f, Frame.Height);
        }

        ink.Stroke(tracks, color, 3f);
    }

    private static void Underwater(Ink ink, SeededRandom random, Palette p)
    {
        Scenery.Sky(ink, p, Frame.Height);
        for (var i = 0; i < 4; i++)
        {
            var x = random.Range(100f, 1340f);
            ink.PlainPolygon(Tones.White.WithAlpha(28), x - 40f, 0f, x + 40f, 0f, x + 200f, 760f, x + 60f, 760f);
        }

        Scenery.Hills(ink, random, 650f, 40f, p.Far, ColorMath.Darken(p.Far, 0.2f));
        Scenery.Hills(ink, random, 740f, 18f, p.Ground, p.GroundLow);
        Scenery.Ripples(ink, random, 770f, 885f, Tones.White.WithAlpha(50), 14);
        for (var i = 0; i < 4; i++)
        {
            var x = ((i + 0.5f) * Frame.Width / 4f) + random.Range(-120f, 120f);
            Decor.Coral(ink, random, x, random.Range(730f, 770f), random.Range(60f, 90f), ColorMath.Mix(random.Pick(p.Bright), Tones.Pink, 0.4f));
        }

        var bubbles = ink.Scatter(26, 3f);
        for (var i = 0; i < bubbles; i++)
        {
            using var bubble = new SKPath();
            bubble.AddCircle(random.Range(0f, Frame.Width), random.Range(40f, 680f), random.Range(3f, 9f));
            ink.Stroke(bubble, Tones.White.WithAlpha(150), 2f);
        }
    }

    private static void Space(Ink ink, SeededRandom random, Palette p)
    {
        Scenery.Sky(ink, p, Frame.Height);
        for (var i = 0; i < 3; i++)
        {
            ink.Glow(random.Range(100f, 1340f), random.Range(100f, 600f), random.Range(220f, 380f), random.Pick(p.Bright).WithAlpha(60));
        }

        Scenery.StarDots(ink, random, 160, Frame.Height);
        Scenery.Hills(ink, random, 760f, 16f, p.Ground, p.GroundLow);
        for (var i = 0; i < 9; i++)
        {
            var x = random.Range(30f, 1410f);
            var y = random.Range(790f, 890f);
            var r = random.Range(16f, 40f);
            ink.Ellipse(x, y, r, r * 0.32f, ColorMath.Darken(p.Ground, 0.2f), outlined: false);
            ink.Ellipse(x, y + (r * 0.08f), r * 0.8f, r * 0.22f, ColorMath.Darken(p.Ground, 0.32f), outlined: false);
        }
    }

    private static void Garden(Ink ink, SeededRandom random, Palette p, bool night)
    {
        OpenSky(ink, random, p, night, 600f);
        var bumps = new List<float>();
        for (var x = -30f; x < Frame.Width + 60f; x += 70f)
        {
            bumps.AddRange([x, random.Range(440f, 460f), 48f]);
        }

        using var top = Shapes.WithBox(Shapes.Blob([.. bumps]), -40f, 450f, Frame.Width + 40f, 610f, 0f);
        ink.Shape(top, p.Near);
        Scenery.Band(ink, 600f, Frame.Height, p.Ground, p.GroundLow);
        for (var i = 0; i < 8; i += 2)
        {
            var x = i * 200f;
            ink.PlainPolygon(Tones.White.WithAlpha(22), x, 600f, x + 200f, 600f, x + 420f, Frame.Height, x + 180f, Frame.Height);
        }

        var path = random.Range(450f, 990f);
        ink.InLight(true);
        for (var y = 640f; y < Frame.Height; y += 62f)
        {
            var w = 22f + ((y - 600f) * 0.16f);
            ink.Ellipse(path + ((y - 640f) * 0.25f), y, w, w * 0.36f, new SKColor(214, 204, 186));
        }

        ink.InLight(false);
    }
}
