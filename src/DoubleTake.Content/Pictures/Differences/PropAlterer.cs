using System.Numerics;
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Differences;

/// <summary>
/// Makes the changed prop for each kind of difference, within the kind's own colours and its scale, and says which
/// part of the picture the change may alter. It reads the scene's props as the maker changes them.
/// </summary>
internal sealed class PropAlterer
{
    /// <summary>Smallest and largest size of a resized prop, as shares of its kind's size at its place.</summary>
    public const float SmallestScale = 0.7f;
    public const float LargestScale = 1.48f;

    /// <summary>How many times bigger or smaller than the prop it replaces a swapped-in kind may be.</summary>
    public const float MostSwapScale = 1.8f;

    /// <summary>The least a move goes, as a share of the prop's larger side: enough to see at a glance.</summary>
    public const float LeastMove = 0.25f;

    private readonly Composition scene;
    private readonly Difficulty difficulty;
    private readonly SeededRandom random;
    private readonly ChangeRating rating;
    private readonly List<Prop> props;

    public PropAlterer(Composition scene, Difficulty difficulty, SeededRandom random, ChangeRating rating, List<Prop> props)
    {
        this.scene = scene;
        this.difficulty = difficulty;
        this.random = random;
        this.rating = rating;
        this.props = props;
    }

    /// <summary>The prop as a change of <paramref name="kind"/> leaves it, or null when it has no such change to make.</summary>
    public Prop? Altered(DifferenceKind kind, in Prop p) => kind switch
    {
        DifferenceKind.Recolour => Recolour(p),
        DifferenceKind.Resized => Resize(p),
        DifferenceKind.Flipped => p with { Mirrored = !p.Mirrored },
        DifferenceKind.Moved => Move(p),
        DifferenceKind.Swapped => Swap(p),
        DifferenceKind.PartAdded => p with { Look = p.Look.With(AnyOf(Toggleable(p, false)), true) },
        DifferenceKind.PartRemoved => p with { Look = p.Look.With(AnyOf(Toggleable(p, true)), false) },
        DifferenceKind.PartRecolour => Retrim(p),
        DifferenceKind.Pattern => Repattern(p),
        DifferenceKind.Count => Recount(p),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "removals and additions are not made here"),
    };

    /// <summary>The picture area whose pixels the change may alter.</summary>
    public static SKRect ChangeBox(DifferenceKind kind, in Prop before, Prop? after)
    {
        var shape = before.Shape;
        return kind switch
        {
            DifferenceKind.PartAdded or DifferenceKind.PartRemoved =>
                before.ToPicture(shape.Parts[BitOperations.TrailingZeroCount(before.Look.Parts ^ after!.Value.Look.Parts)].Area),
            DifferenceKind.Count => before.ToPicture(shape.Slots[Math.Min(before.Look.Count, after!.Value.Look.Count)].Area),
            DifferenceKind.PartRecolour => before.ToPicture(shape.Trim.Area),
            DifferenceKind.Pattern => before.ToPicture(shape.Surface.Area),
            DifferenceKind.Recolour => before.Bounds,
            _ => after is { } a ? SKRect.Union(before.Bounds, a.Bounds) : before.Bounds,
        };
    }

    /// <summary>The kind's parts, a bit each, that <paramref name="p"/> has (<paramref name="present"/>) or lacks.</summary>
    public static int Toggleable(in Prop p, bool present)
    {
        var all = (1 << p.Shape.Parts.Count) - 1;
        return (present ? p.Look.Parts : ~p.Look.Parts) & all;
    }

    /// <summary>The index of one of the set bits of <paramref name="parts"/>, chosen at random.</summary>
    private int AnyOf(int parts)
    {
        var skip = random.Below(BitOperations.PopCount((uint)parts));
        for (var rest = parts; ; rest &= rest - 1)
        {
            if (skip-- == 0)
            {
                return BitOperations.TrailingZeroCount(rest);
            }
        }
    }

    /// <summary>Another of the kind's own colours, a clear step lighter or darker in the scene's light.</summary>
    private Prop? Recolour(Prop p) => Gentlest(p, p.Color, Swatches.Of(p.Kind, scene.Palette)) is { } colour ? p with { Color = colour } : null;

    /// <summary>Another colour for the trimmed part, a clear step lighter or darker.</summary>
    private Prop? Retrim(Prop p) => Gentlest(p, p.Trim, PropColours.TrimsOf(p.Kind, p.Color, p.Accent)) is { } colour ? p with { Trim = colour } : null;

    /// <summary>
    /// One of <paramref name="choices"/> a fair lightness step from <paramref name="colour"/>: later levels prefer the
    /// gentlest such change, a tint shift, earlier ones any; null when none is far enough.
    /// </summary>
    private SKColor? Gentlest(in Prop p, SKColor colour, IReadOnlyList<SKColor> choices)
    {
        SKColor? gentlest = null;
        SKColor? any = null;
        var (fair, step) = (0, float.MaxValue);
        var gentle = random.Chance(difficulty.Level);
        foreach (var choice in choices)
        {
            if (rating.LightnessStep(p, colour, choice) < difficulty.MinLightnessStep)
            {
                continue;
            }

            // One pass picks both: the gentlest, and one chosen evenly among all the fair ones.
            fair++;
            if (random.Below(fair) == 0)
            {
                any = choice;
            }

            var distance = rating.ColourStep(p, colour, choice);
            if (distance < step)
            {
                (gentlest, step) = (choice, distance);
            }
        }

        return gentle ? gentlest : any;
    }

    private Prop Repattern(in Prop p)
    {
        var patterns = p.Shape.Patterns;
        var index = 0;
        while (patterns[index] != p.Look.Pattern && index < patterns.Count - 1)
        {
            index++;
        }

        var other = patterns[(index + 1 + random.Below(patterns.Count - 1)) % patterns.Count];
        return p with { Look = p.Look with { Pattern = other } };
    }

    private Prop Recount(in Prop p)
    {
        var shape = p.Shape;
        var count = p.Look.Count;
        var more = count < shape.FewestSlots || (count < shape.Slots.Count && (count == shape.FewestSlots || random.Chance(0.5f)));
        return p with { Look = p.Look with { Count = (byte)(more ? count + 1 : count - 1) } };
    }

    private Prop? Resize(in Prop p)
    {
        var line = scene.Recipe.Lines[p.Slot];
        var nominal = line.SizeAt(p.Kind, p.Footing, p.Member);
        var grown = p.Size * difficulty.ResizeFactor;
        var shrunk = p.Size / difficulty.ResizeFactor;
        var canGrow = grown <= nominal * LargestScale;
        var canShrink = shrunk >= nominal * SmallestScale;
        if (!canGrow && !canShrink)
        {
            return null;
        }

        var grow = canGrow && (!canShrink || random.Chance(0.5f));
        return p with { Size = grow ? grown : shrunk };
    }

    private Prop? Move(in Prop p)
    {
        var bounds = p.Bounds;
        var step = Math.Max(bounds.Width * difficulty.MoveShare, LeastMove * Math.Max(bounds.Width, bounds.Height));
        var (from, to) = Track(p);
        var sign = random.Chance(0.5f) ? 1f : -1f;
        var dy = p.Plane == Planes.Sky ? random.Range(-0.5f, 0.5f) * step : 0f;
        foreach (var direction in (ReadOnlySpan<float>)[sign, -sign])
        {
            var x = p.X + (direction * step);
            if (x >= from && x <= to)
            {
                return p with { X = x, Y = p.Y + dy, Footing = p.Footing + (p.Raised ? 0f : dy) };
            }
        }

        return null;
    }

    /// <summary>Where a prop may be moved to along the ground: its line's area, or the top of what it stands on.</summary>
    private (float From, float To) Track(in Prop p)
    {
        if (!p.Raised)
        {
            // A companion may stray a little beyond its line's area, as it was placed beside its leader.
            var area = scene.Recipe.Lines[p.Slot].Area;
            var leeway = p.Member < 0 ? 0f : p.Bounds.Width;
            return (area.Left - leeway, area.Right + leeway);
        }

        foreach (var host in props)
        {
            if (Layering.RestsOn(p, host))
            {
                var top = host.Shape.Top;
                var (left, right) = host.Mirrored ? (-top.Right, -top.Left) : (top.Left, top.Right);
                var reach = Math.Max(-p.Shape.Extent.Left, p.Shape.Extent.Right) * p.Size;
                return (host.X + (left * host.Size) + reach, host.X + (right * host.Size) - reach);
            }
        }

        return (p.X, p.X);
    }

    private Prop? Swap(Prop p)
    {
        PropKind? other = null;
        var seen = 0;
        var scale = p.Shape.Scale;
        foreach (var kind in scene.Recipe.Lines[p.Slot].KindsOf(p.Member))
        {
            // One thing for another of about its size: a bird turned into a balloon would be seen before it is looked for.
            var ratio = PropShapes.Of(kind).Scale / scale;
            if (kind != p.Kind && kind is not (PropKind.Sun or PropKind.Moon) && ratio <= MostSwapScale && ratio >= 1f / MostSwapScale && random.Below(++seen) == 0)
            {
                other = kind;
            }
        }

        return other is { } swap ? Composer.Make(scene, p.Slot, p.Member, random, swap, p.X, p.Y, p.Footing, p.Group) : null;
    }
}
