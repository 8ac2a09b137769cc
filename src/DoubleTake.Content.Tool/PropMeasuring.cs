using System.Globalization;
using System.Text;
using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Tool;

/// <summary>
/// Measures what each kind's painter draws and writes the measure table, the source of <c>PropMeasures</c>: every kind
/// is drawn alone in every pose and pattern, by day and by night; each of its features (a part, a repeated part, the
/// trim, the pattern) is changed at two sizes, with the kind's other parts shown and hidden, and the area the change
/// touches and the ink it alters are noted in units of the prop's size. Run it after a painter changes what it draws.
/// </summary>
internal static class PropMeasuring
{
    private const int Size = 200;

    /// <summary>A smaller size too, as outlines keep their width in pixels and so reach further at a small size.</summary>
    private const int SmallSize = 90;

    private const int Width = 700;
    private const int Height = 640;
    private const float AnchorX = 350f;
    private const float AnchorY = 420f;

    private static readonly SKColor Main = new(200, 60, 60);
    private static readonly SKColor OtherMain = new(120, 200, 230);
    private static readonly SKColor Accent = new(60, 60, 200);
    private static readonly SKColor Trim = new(60, 180, 90);
    private static readonly SKColor OtherTrim = new(240, 220, 120);

    /// <summary>Writes the measure table's source file to <paramref name="path"/>.</summary>
    public static void Write(string path, TextWriter output)
    {
        var entries = new string[Enum.GetValues<PropKind>().Length];
        Parallel.ForEach(Enum.GetValues<PropKind>(), kind => entries[(int)kind] = Entry(kind));
        File.WriteAllText(path, Header + string.Concat(entries) + Footer);
        output.WriteLine($"measured {entries.Length} kinds of prop into {path}");
    }

    private static string Entry(PropKind kind)
    {
        var design = PropDesigns.Of(kind);
        var measure = new Measure(design);
        for (var pose = 0; pose < design.Poses; pose++)
        {
            foreach (var night in (ReadOnlySpan<bool>)[false, true])
            {
                measure.Whole(kind, pose, night);
                foreach (var size in (ReadOnlySpan<int>)[Size, SmallSize])
                {
                    foreach (var shown in (ReadOnlySpan<bool>)[true, false])
                    {
                        measure.Features(kind, pose, night, size, shown);
                    }
                }
            }
        }

        return measure.Line(kind);
    }

    private static RgbaImage Draw(in Prop p, bool night)
    {
        var prop = p;
        return SkiaRaster.Render(Width, Height, c =>
        {
            using var ink = new Ink(c) { Night = night };
            PropPainter.Draw(ink, prop);
        });
    }

    /// <summary>The box of everything drawn.</summary>
    private static SKRect Drawn(RgbaImage image)
    {
        var box = SKRectI.Empty;
        for (var i = 3; i < image.Pixels.Length; i += 4)
        {
            if (image.Pixels[i] > 8)
            {
                box = Grow(box, i / 4 % Width, i / 4 / Width);
            }
        }

        if (box.Left == 0 || box.Top == 0 || box.Right == Width || box.Bottom == Height)
        {
            throw new InvalidOperationException("a prop reaches the edge of the measuring canvas");
        }

        return box;
    }

    /// <summary>The box of the pixels that differ, and how many differ plainly, in square units of the measuring size.</summary>
    private static (SKRect Box, float Ink) Difference(RgbaImage a, RgbaImage b)
    {
        var box = SKRectI.Empty;
        var plain = 0;
        for (var i = 0; i < a.Pixels.Length; i += 4)
        {
            var most = 0;
            for (var k = 0; k < 4; k++)
            {
                most = Math.Max(most, Math.Abs(a.Pixels[i + k] - b.Pixels[i + k]));
            }

            if (most > 2)
            {
                box = Grow(box, i / 4 % Width, i / 4 / Width);
            }

            plain += most >= 24 ? 1 : 0;
        }

        return (box, plain / (float)(Size * Size));
    }

    private static SKRectI Grow(SKRectI box, int x, int y) => box.IsEmpty
        ? new SKRectI(x, y, x + 1, y + 1)
        : new SKRectI(Math.Min(box.Left, x), Math.Min(box.Top, y), Math.Max(box.Right, x + 1), Math.Max(box.Bottom, y + 1));

    private static SKRect Union(SKRect a, SKRect b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRect.Union(a, b);

    /// <summary>A box drawn at <paramref name="size"/> as it would be at the measuring size.</summary>
    private static SKRect AtSize(SKRect box, int size) => box.IsEmpty ? box : new SKRect(
        AnchorX + ((box.Left - AnchorX) * Size / size),
        AnchorY + ((box.Top - AnchorY) * Size / size),
        AnchorX + ((box.Right - AnchorX) * Size / size),
        AnchorY + ((box.Bottom - AnchorY) * Size / size));

    /// <summary>A box in picture pixels as units of the prop's size, rounded outwards to a hundredth.</summary>
    private static SKRect Units(SKRect box) => new(
        MathF.Floor((box.Left - AnchorX) / Size * 100f) / 100f,
        MathF.Floor((box.Top - AnchorY) / Size * 100f) / 100f,
        MathF.Ceiling((box.Right - AnchorX) / Size * 100f) / 100f,
        MathF.Ceiling((box.Bottom - AnchorY) / Size * 100f) / 100f);

    private static string Number(float v) => (v == 0 ? 0f : v).ToString("0.##", CultureInfo.InvariantCulture) + "f";

    private static string Amount(float v) => Math.Max(v, 0f).ToString("0.####", CultureInfo.InvariantCulture) + "f";

    private static string Rect(SKRect box)
    {
        var u = Units(box);
        return $"{Number(u.Left)}, {Number(u.Top)}, {Number(u.Right)}, {Number(u.Bottom)}";
    }

    private static string Feature((SKRect Box, float Ink) f) => f.Box.IsEmpty ? "default" : $"F({Rect(f.Box)}, {Amount(f.Ink)})";

    /// <summary>What is known of one kind so far, gathered over its poses, lights, sizes and looks.</summary>
    private sealed class Measure(PropDesign design)
    {
        private readonly (SKRect Box, float Ink)[] parts = new (SKRect, float)[design.Parts];
        private readonly (SKRect Box, float Ink)[] slots = new (SKRect, float)[design.Slots];
        private readonly List<float> surfaceInks = [];
        private SKRect extent = SKRect.Empty;
        private float colourInk;
        private float mirrorInk = float.MaxValue;
        private (SKRect Box, float Ink) trim;
        private SKRect surface = SKRect.Empty;

        private IReadOnlyList<Pattern> Patterns => design.Patterns.Count > 0 ? design.Patterns : [Pattern.Plain];

        /// <summary>Where the whole prop draws, how much of it is in its main colour, and how a mirror image differs.</summary>
        public void Whole(PropKind kind, int pose, bool night)
        {
            var look = Look(pose, true);
            foreach (var pattern in Patterns)
            {
                extent = Union(extent, Drawn(Draw(Prop(kind, look with { Pattern = pattern }, Main, Trim, Size), night)));
            }

            if (night)
            {
                return;
            }

            if (pose == 0)
            {
                colourInk = Difference(Draw(Prop(kind, look, Main, Trim, Size), false), Draw(Prop(kind, look, OtherMain, Trim, Size), false)).Ink;
            }

            foreach (var plain in (ReadOnlySpan<PropLook>)[look, look with { Parts = 0, Count = (byte)design.FewestSlots }])
            {
                var p = Prop(kind, plain, Main, Trim, Size);
                mirrorInk = Math.Min(mirrorInk, Difference(Draw(p, false), Draw(p with { Mirrored = true }, false)).Ink);
            }
        }

        /// <summary>Where each feature's change touches, and (at the measuring size, all parts shown) how much it alters.</summary>
        public void Features(PropKind kind, int pose, bool night, int size, bool shown)
        {
            var counted = size == Size && shown;
            var look = Look(pose, shown);
            (SKRect Box, float Ink) Change(PropLook a, PropLook b, SKColor trimA, SKColor trimB)
            {
                var (box, ink) = Difference(Draw(Prop(kind, a, Main, trimA, size), night), Draw(Prop(kind, b, Main, trimB, size), night));
                return (AtSize(box, size), counted ? ink : 0f);
            }

            for (var i = 0; i < parts.Length; i++)
            {
                parts[i] = Merge(parts[i], Change(look.With(i, true), look.With(i, false), Trim, Trim));
            }

            for (var i = 0; i < slots.Length; i++)
            {
                slots[i] = Merge(slots[i], Change(look with { Count = (byte)(i + 1) }, look with { Count = (byte)i }, Trim, Trim));
            }

            if (design.Trim)
            {
                trim = Merge(trim, Change(look, look, Trim, OtherTrim));
            }

            for (var i = 1; i < design.Patterns.Count; i++)
            {
                var (box, ink) = Change(look, look with { Pattern = design.Patterns[i] }, Trim, Trim);
                surface = Union(surface, box);
                if (counted)
                {
                    surfaceInks.Add(ink);
                }
            }
        }

        /// <summary>The kind's line of the table.</summary>
        public string Line(PropKind kind)
        {
            var empty = new StringBuilder();
            for (var i = 0; i < parts.Length; i++)
            {
                empty.Append(parts[i].Box.IsEmpty ? $" part {i}" : "");
            }

            for (var i = design.FewestSlots; i < slots.Length; i++)
            {
                empty.Append(slots[i].Box.IsEmpty ? $" slot {i}" : "");
            }

            empty.Append(design.Trim && trim.Box.IsEmpty ? " trim" : "");
            empty.Append(design.Patterns.Count > 1 && surface.IsEmpty ? " surface" : "");
            var pattern = (surface, surfaceInks.Count > 0 ? surfaceInks.Min() : 0f);
            var line = $"        PropKind.{kind} => new(new({Rect(extent)}), {Amount(colourInk)}, {Amount(mirrorInk)}, " +
                $"[{string.Join(", ", parts.Select(Feature))}], [{string.Join(", ", slots.Select(Feature))}], {Feature(trim)}, {Feature(pattern)}),";
            return line + (empty.Length > 0 ? $" // draws nothing for:{empty}" : "") + "\n";
        }

        private static Prop Prop(PropKind kind, PropLook look, SKColor main, SKColor trim, int size) =>
            new(kind, AnchorX, AnchorY, size, main, Accent, trim, false, look, Planes.Middle, -1, -1, AnchorY, -1);

        /// <summary>The same box grown, and the least plain ink any change of it alters.</summary>
        private static (SKRect Box, float Ink) Merge((SKRect Box, float Ink) a, (SKRect Box, float Ink) b) =>
            (Union(a.Box, b.Box), a.Ink == 0 ? b.Ink : Math.Min(a.Ink, b.Ink == 0 ? a.Ink : b.Ink));

        private PropLook Look(int pose, bool shown) =>
            new(shown ? (byte)((1 << design.Parts) - 1) : (byte)0, (byte)design.Slots, design.Patterns.Count > 0 ? design.Patterns[0] : Pattern.Plain, (byte)pose);
    }

    private const string Header = """
        using SkiaSharp;

        namespace DoubleTake.Content.Pictures.Model;

        /// <summary>
        /// The measure table, taken from what the painters draw (at 200 and 90 pixels a unit, in every pose and look, by
        /// day and by night) by the content tool's <c>measure</c> command, so that bounds and spots cover every pixel a
        /// prop or a change of it can touch.
        /// </summary>
        internal static class PropMeasures
        {
            /// <summary>The measures of <paramref name="kind"/>.</summary>
            public static PropMeasure Of(PropKind kind) => kind switch
            {

        """;

    private const string Footer = """
                _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown prop kind"),
            };

            private static Feature F(float left, float top, float right, float bottom, float ink) => new(new SKRect(left, top, right, bottom), ink);
        }

        """;
}
