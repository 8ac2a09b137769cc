using System.Numerics;
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Differences;

/// <summary>
/// Rates a planned change before anything is drawn, on the same scale the drawn change is measured on: how many
/// pixels it is likely to alter, how different they will look, among how much clutter.
/// </summary>
internal sealed class ChangeRating(Composition scene, IReadOnlyList<Prop> props)
{
    /// <summary>The share of a prop's bounds its painter actually covers.</summary>
    private const float Fill = 0.5f;

    /// <summary>Colour distance that outline, shading and shadow alone give any appearing or vanishing shape.</summary>
    private const float OutlineStep = 30f;

    /// <summary>
    /// The least and most colour distance a part, a count or a pattern shows: drawn to stand out, but small parts never as
    /// bold as a whole object.
    /// </summary>
    private const float MinTouch = 25f;
    private const float MaxTouch = 60f;

    /// <summary>Pixels of edge along each pixel of a prop's box side, counting the lines drawn inside it.</summary>
    private const float EdgeWidth = 8f;

    private readonly float busyness = Themes.Of(scene.Theme).Busyness;
    private readonly Shade near = SceneLight.Near(scene);
    private readonly Shade far = SceneLight.Far(scene);

    /// <summary>How far apart two colours are in lightness (L*) as seen on <paramref name="p"/>, in its light.</summary>
    public float LightnessStep(in Prop p, SKColor a, SKColor b)
    {
        var light = LightOn(p);
        return Math.Abs(LightnessOf(light.On(a)) - LightnessOf(light.On(b)));
    }

    /// <summary>
    /// How far in lightness (L*) <paramref name="p"/>'s main colour stands from what lies behind it, the backdrop and any
    /// prop it overlaps, whichever is nearest: what a change that takes the prop or a part of it away, or puts it
    /// somewhere new, uncovers or covers. The prop it replaces, when given, is not behind it.
    /// </summary>
    public float Uncovered(in Prop p, Prop? replaces = null)
    {
        var own = LightnessOf(LightOn(p).On(p.Color));
        var step = Math.Abs(own - LightnessOf(Behind(p)));
        var box = p.Bounds;
        foreach (var other in props)
        {
            if (other != p && other != replaces && Layering.DrawnBefore(other, p) && other.Bounds.IntersectsWith(box))
            {
                step = Math.Min(step, Math.Abs(own - LightnessOf(LightOn(other).On(other.Color))));
            }
        }

        return step;
    }

    /// <summary>How different two colours look as seen on <paramref name="p"/>, in its light.</summary>
    public float ColourStep(in Prop p, SKColor a, SKColor b)
    {
        var light = LightOn(p);
        return ColorMath.Distance(light.On(a), light.On(b));
    }

    /// <summary>The likely changed pixels, their lightness step and the clutter around a planned change.</summary>
    public (float Pixels, float Contrast, float Clutter) Estimate(DifferenceKind kind, Prop? before, Prop? after, DifferenceSpot spot)
    {
        var subject = (after ?? before)!.Value;
        var shape = subject.Shape;
        var touch = Math.Clamp(0.5f * ColourStep(subject, subject.Color, subject.Accent), MinTouch, MaxTouch);
        var (pixels, contrast) = kind switch
        {
            DifferenceKind.Recolour => (shape.ColourInk * subject.Size * subject.Size, 0.85f * ColourStep(subject, before!.Value.Color, after!.Value.Color)),
            DifferenceKind.PartAdded or DifferenceKind.PartRemoved => (Ink(subject, shape.Parts[BitOperations.TrailingZeroCount(before!.Value.Look.Parts ^ after!.Value.Look.Parts)]), touch),
            DifferenceKind.Count => (Ink(subject, shape.Slots[Math.Min(before!.Value.Look.Count, after!.Value.Look.Count)]), touch),
            DifferenceKind.PartRecolour => (Ink(subject, shape.Trim), 0.85f * ColourStep(subject, before!.Value.Trim, after!.Value.Trim)),
            DifferenceKind.Pattern => (Ink(subject, shape.Surface), Math.Clamp(0.6f * ColourStep(subject, subject.Color, subject.Accent), MinTouch, MaxTouch)),
            DifferenceKind.Resized => (1.3f * Resized(before!.Value, after!.Value), Math.Max(26f, Standout(subject))),
            DifferenceKind.Flipped => (shape.MirrorInk * subject.Size * subject.Size, 0.8f * Math.Max(26f, Standout(subject))),
            DifferenceKind.Moved => (Moved(before!.Value, after!.Value), Standout(subject)),
            DifferenceKind.Swapped => (1.3f * Fill * 0.9f * Math.Max(Area(before!.Value.Bounds), Area(after!.Value.Bounds)), Standout(subject)),
            _ => (Fill * Area(subject.Bounds), Standout(subject)),
        };
        return (pixels, contrast, Clutter(spot, subject));
    }

    private static float Ink(in Prop p, Feature feature) => feature.Ink * p.Size * p.Size;

    private static float Resized(in Prop before, in Prop after)
    {
        var (big, small) = (Math.Max(Area(before.Bounds), Area(after.Bounds)), Math.Min(Area(before.Bounds), Area(after.Bounds)));
        return (Fill * big) - (0.35f * small);
    }

    private static float Moved(in Prop before, in Prop after)
    {
        var width = Math.Max(1f, before.Bounds.Width);
        var kept = Math.Max(0f, 1f - (Math.Abs(after.X - before.X) / width));
        return Fill * 2f * Area(before.Bounds) * (1f - (0.7f * kept));
    }

    /// <summary>How far a prop stands out in colour from what is behind it.</summary>
    private float Standout(in Prop p)
    {
        var behind = Behind(p);
        var light = LightOn(p);
        var main = ColorMath.Distance(light.On(p.Color), behind);
        var accent = 0.6f * ColorMath.Distance(light.On(p.Accent), behind);
        return Math.Max(OutlineStep, Math.Max(main, accent));
    }

    /// <summary>
    /// Roughly the backdrop colour behind the middle of a prop: sky, water or wall above the land (or the floor), the
    /// nearer land below it, the ground in front.
    /// </summary>
    private SKColor Behind(in Prop p)
    {
        var palette = scene.Palette;
        var middle = p.Bounds.MidY;
        var setting = Themes.Of(scene.Theme).Setting;
        return setting switch
        {
            Setting.Indoors => middle < 650f ? palette.Far : palette.Ground,
            Setting.Underwater => middle < 720f ? ColorMath.Mix(palette.SkyTop, palette.SkyBottom, Math.Clamp(middle / 720f, 0f, 1f)) : palette.Ground,
            _ => middle < 480f ? ColorMath.Mix(palette.SkyTop, palette.SkyBottom, Math.Clamp(middle / 500f, 0f, 1f)) : middle < 640f ? palette.Near : palette.Ground,
        };
    }

    /// <summary>
    /// Roughly the share of edge pixels around a spot: the outlines of the props crowding it (each about as long as
    /// its box's sides, twice over for the lines inside it), over a backdrop as busy as its theme.
    /// </summary>
    private float Clutter(DifferenceSpot spot, in Prop subject)
    {
        var reach = spot.Radius * 1.6f;
        var around = new SKRect(spot.X - reach, spot.Y - reach, spot.X + reach, spot.Y + reach);
        var outline = 0f;
        foreach (var p in props)
        {
            if (p != subject && SKRect.Intersect(p.Bounds, around) is { IsEmpty: false } shared)
            {
                outline += shared.Width + shared.Height;
            }
        }

        return 0.8f * (0.02f + (0.12f * busyness) + (outline * EdgeWidth / Area(around)));
    }

    private static float Area(SKRect r) => Math.Max(0f, r.Width) * Math.Max(0f, r.Height);

    private Shade LightOn(in Prop p) => p.Plane == Planes.Far ? far : near;

    private static float LightnessOf(SKColor c) => ColorMath.Lightness(c.Red, c.Green, c.Blue);
}
