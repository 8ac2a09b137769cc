using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Pictures;

/// <summary>
/// A difference inside a prop may only touch its feature's measured area, which its spot is sized to cover: a painter
/// drawing a part, a repeated part, the trim or the pattern elsewhere would change pixels outside every spot.
/// </summary>
public sealed class PropFeatureTests
{
    private const int Side = 400;

    private static readonly SKColor Main = new(90, 140, 200);
    private static readonly SKColor Accent = new(230, 180, 60);

    [Fact]
    public void Features_EveryKind_ChangeSomethingAndOnlyInsideTheirMeasuredArea()
    {
        var faults = Enum.GetValues<PropKind>().AsParallel().AsOrdered().SelectMany(Faults).ToList();
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Take(30)));
    }

    private static IEnumerable<string> Faults(PropKind kind)
    {
        foreach (var (name, before, after, area) in Changes(kind))
        {
            var changed = Changed(Draw(before), Draw(after));
            var box = before.ToPicture(area);
            var outside = changed.Where(p => !box.Contains(p.X + 0.5f, p.Y + 0.5f)).ToList();
            if (changed.Count == 0 || outside.Count > 0)
            {
                yield return $"{kind} {name} (pose {before.Look.Pose}, mirrored {before.Mirrored}, parts {before.Look.Parts}): {changed.Count} px changed, {outside.Count} outside {box}{(outside.Count > 0 ? $", first at {outside[0]}" : "")}";
            }
        }
    }

    /// <summary>
    /// Every change the difference maker can make inside a prop of <paramref name="kind"/>, in each pose, facing each
    /// way, with the kind's other parts all shown and all hidden, and the area each must keep to.
    /// </summary>
    private static IEnumerable<(string Name, Prop Before, Prop After, SKRect Area)> Changes(PropKind kind)
    {
        var shape = PropShapes.Of(kind);
        var all = (byte)((1 << shape.Parts.Count) - 1);
        var plain = shape.Patterns.Count > 0 ? shape.Patterns[0] : Pattern.Plain;
        for (var pose = 0; pose < shape.Poses; pose++)
        {
            foreach (var (mirrored, parts) in new[] { (false, all), (true, all), (false, (byte)0) })
            {
                var p = new Prop(kind, 200f, 300f, 120f, Main, Accent, new SKColor(200, 60, 90), mirrored, new PropLook(parts, (byte)shape.Slots.Count, plain, (byte)pose), Planes.Middle, -1, -1, 300f, -1);
                for (var i = 0; i < shape.Parts.Count; i++)
                {
                    yield return ($"part {i}", p with { Look = p.Look.With(i, true) }, p with { Look = p.Look.With(i, false) }, shape.Parts[i].Area);
                }

                for (var n = shape.FewestSlots; n < shape.Slots.Count; n++)
                {
                    yield return ($"slot {n}", p with { Look = p.Look with { Count = (byte)n } }, p with { Look = p.Look with { Count = (byte)(n + 1) } }, shape.Slots[n].Area);
                }

                if (shape.Trim.Exists)
                {
                    yield return ("trim", p, p with { Trim = new SKColor(245, 245, 240) }, shape.Trim.Area);
                }

                foreach (var pattern in shape.Patterns.Skip(1))
                {
                    yield return ($"pattern {pattern}", p, p with { Look = p.Look with { Pattern = pattern } }, shape.Surface.Area);
                }
            }
        }
    }

    private static RgbaImage Draw(Prop prop) => SkiaRaster.Render(Side, Side, c =>
    {
        using var ink = new Ink(c);
        PropPainter.Draw(ink, prop);
    });

    private static List<(int X, int Y)> Changed(RgbaImage a, RgbaImage b)
    {
        var changed = new List<(int X, int Y)>();
        for (var i = 0; i < a.Pixels.Length; i++)
        {
            if (a.Pixels[i] != b.Pixels[i])
            {
                changed.Add((i / 4 % Side, i / 4 / Side));
                i |= 3;
            }
        }

        return changed;
    }
}
