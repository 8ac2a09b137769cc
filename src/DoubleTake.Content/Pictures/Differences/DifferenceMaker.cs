using System.Numerics;
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Differences;

/// <summary>
/// Makes the five differences of a level on a copy of its scene and sizes a circle round each one: the area the
/// change can touch plus a margin, clear of the picture's edge and of the other circles. A change is only made where
/// nothing drawn later covers it, so it is in plain view, and only one that keeps the layering rules, the kind's
/// colours and the kind's scale. The level's mix says how many of the five are fine and how often a kind may recur;
/// within it the maker takes, one by one, the fair change whose rated difficulty is nearest the level's aim.
/// </summary>
internal sealed class DifferenceMaker
{
    /// <summary>Differences per level.</summary>
    public const int Count = 5;

    /// <summary>Smallest distance from a circle to the picture's edge (4 % of the height, rounded up).</summary>
    public const float EdgeMargin = 40f;

    /// <summary>Smallest gap between two circles.</summary>
    public const float Gap = 16f;

    public const float MinRadius = 60f;
    public const float MaxRadius = 140f;

    /// <summary>Smallest and largest size of a resized prop, as shares of its kind's size at its place.</summary>
    public const float SmallestScale = 0.7f;
    public const float LargestScale = 1.48f;

    /// <summary>How many times bigger or smaller than the prop it replaces a swapped-in kind may be.</summary>
    public const float MostSwapScale = 1.8f;

    /// <summary>The least a move goes, as a share of the prop's larger side: enough to see at a glance.</summary>
    public const float LeastMove = 0.25f;

    private const float MinReach = 27f;
    private const float MinPixels = 800f;

    // A part or a pattern is looked for closely, inside a prop the eye is already on, so it may be smaller than a
    // whole prop's change; never so small that it is not plainly there once found.
    private const float MinFineReach = 22f;
    private const float MinFinePixels = 650f;

    /// <summary>
    /// The least lightness step (L*) between a prop and what lies behind it for a change of the whole prop: without it, the
    /// change could show in hue alone. Parts are drawn to stand out from what they sit on, so they need no such test.
    /// </summary>
    private const float MinUncovered = 10f;
    private const int Additions = 40;

    private static readonly float[] Spread = [-0.12f, -0.05f, 0f, 0.05f, 0.12f];

    private readonly Composition scene;
    private readonly Difficulty difficulty;
    private readonly DifferenceMix mix;
    private readonly ChangeRating rating;
    private readonly float minReach;
    private readonly float minFineReach;
    private readonly SeededRandom random;
    private readonly List<Prop> props;
    private readonly List<bool> locked;

    // Every prop's bounds, kept beside the props: whether a change is in plain view is asked of every prop many times.
    private readonly List<SKRect> boxes;
    private readonly HashSet<int> carriers = [];
    private readonly List<Difference> made = [];

    private DifferenceMaker(Composition scene, Difficulty difficulty, DifferenceMix mix, SeededRandom random)
    {
        this.scene = scene;
        this.difficulty = difficulty;
        this.mix = mix;
        this.random = random;
        var light = SceneLight.Near(scene);

        // Evening light flattens contrast, so the smallest fair change is a little bigger then.
        minReach = MinReach * (1f + light.Amount);
        minFineReach = MinFineReach * (1f + light.Amount);
        props = [.. scene.Props];
        locked = [.. scene.Props.Select(_ => false)];
        boxes = [.. scene.Props.Select(p => p.Bounds)];
        foreach (var p in props.Where(p => p.Raised))
        {
            carriers.Add(p.Group);
        }

        rating = new ChangeRating(scene, props);
    }

    private readonly record struct Change(DifferenceKind Kind, int Index, Prop? Before, Prop? After, SKRect Box, DifferenceSpot Spot, float Rating);

    /// <summary>
    /// The altered scene and its differences, or null when the scene has no room for five fair ones in the level's mix.
    /// </summary>
    public static (Composition Altered, IReadOnlyList<Difference> Differences)? Make(Composition scene, Difficulty difficulty, DifferenceMix mix, SeededRandom random)
    {
        var maker = new DifferenceMaker(scene, difficulty, mix, random);
        return maker.MakeAll() ? (scene with { Props = maker.props }, maker.made) : null;
    }

    private bool MakeAll()
    {
        var aims = Spread.ToArray();
        random.Shuffle(aims);
        var uses = new int[DifferenceKinds.All.Count];
        var fine = 0;
        for (var n = 0; n < Count; n++)
        {
            var aim = difficulty.Level + aims[n];
            var fineNeeded = mix.FewestFine - fine;
            Change? best = null;
            var bestScore = float.MaxValue;
            foreach (var kind in DifferenceKinds.All)
            {
                var isFine = DifferenceKinds.IsFine(kind);
                // The fine changes a level needs come first, as they are the scarcer: a scene has many more whole props
                // to change than parts and patterns in plain view.
                if (uses[(int)kind] >= mix.MostOfAKind || (isFine && fine >= mix.MostFine) || (!isFine && fineNeeded > 0))
                {
                    continue;
                }

                if (Candidate(kind, aim) is not { } change)
                {
                    continue;
                }

                var score = Math.Abs(change.Rating - aim) + (0.1f * uses[(int)kind]) - (0.08f * difficulty.Weight(kind)) + (random.NextFloat() * 0.08f);
                if (score < bestScore)
                {
                    (best, bestScore) = (change, score);
                }
            }

            if (best is not { } chosen)
            {
                return false;
            }

            Apply(chosen);
            uses[(int)chosen.Kind]++;
            fine += DifferenceKinds.IsFine(chosen.Kind) ? 1 : 0;
        }

        return true;
    }

    private void Apply(Change c)
    {
        switch (c.Kind)
        {
            case DifferenceKind.Added:
                props.Insert(c.Index, c.After!.Value);
                locked.Insert(c.Index, true);
                boxes.Insert(c.Index, c.After.Value.Bounds);
                if (c.After.Value.Raised)
                {
                    carriers.Add(c.After.Value.Group);
                }

                break;
            case DifferenceKind.Removed:
                props.RemoveAt(c.Index);
                locked.RemoveAt(c.Index);
                boxes.RemoveAt(c.Index);
                break;
            default:
                props[c.Index] = c.After!.Value;
                locked[c.Index] = true;
                boxes[c.Index] = c.After.Value.Bounds;
                break;
        }

        made.Add(new Difference(c.Kind, c.Before, c.After, c.Box, c.Spot, c.Rating));
    }

    private Change? Candidate(DifferenceKind kind, float aim)
    {
        if (kind == DifferenceKind.Added)
        {
            return BestAddition(aim);
        }

        Change? best = null;
        for (var i = 0; i < props.Count; i++)
        {
            var before = props[i];
            if (locked[i] || before.Shape.Has(PropTraits.Scenery) || !Allows(kind, before))
            {
                continue;
            }

            var after = kind == DifferenceKind.Removed ? null : Altered(kind, before);
            if (kind != DifferenceKind.Removed && after is null)
            {
                continue;
            }

            // The cheap tests first: most candidates fail on where their spot would go.
            var box = ChangeBox(kind, before, after);
            if (Spot(box, kind) is not { } spot || !Unhidden(box, i + 1) || (after is { } a && (!InPlace(a, i) || (a.Bounds != before.Bounds && !FitsAmongOthers(a, i)))))
            {
                continue;
            }

            if (Rated(kind, i, before, after, box, spot) is not { } change)
            {
                continue;
            }

            if (best is null || Closer(change, best.Value, aim))
            {
                best = change;
            }
        }

        return best;
    }

    private Change? BestAddition(float aim)
    {
        Change? best = null;
        for (var attempt = 0; attempt < Additions; attempt++)
        {
            if (Newcomer() is not { } prop || prop.Kind is PropKind.Sun or PropKind.Moon || prop.Shape.Has(PropTraits.Scenery))
            {
                continue;
            }

            var index = InsertionIndex(prop);
            var box = prop.Bounds;
            if (Spot(box, DifferenceKind.Added) is not { } spot || !Unhidden(box, index) || !Composer.Suits(prop, scene) || !Layering.Fits(prop, props, boxes))
            {
                continue;
            }

            if (Rated(DifferenceKind.Added, index, null, prop, box, spot) is not { } change)
            {
                continue;
            }

            if (best is null || Closer(change, best.Value, aim))
            {
                best = change;
            }
        }

        return best;
    }

    /// <summary>A prop the recipe could have put in the scene: one of a line's own, or a companion of one already there.</summary>
    private Prop? Newcomer()
    {
        var slot = random.Below(scene.Recipe.Lines.Count);
        var line = scene.Recipe.Lines[slot];
        if (line.Company.Count == 0 || random.Chance(0.5f))
        {
            var kind = random.Pick(line.Kinds);
            var y = random.Range(line.Area.Top, line.Area.Bottom);
            return Composer.Make(scene, slot, -1, random, kind, random.Range(line.Area.Left, line.Area.Right), y, y, -1 - made.Count);
        }

        Prop? leader = null;
        var seen = 0;
        foreach (var p in props)
        {
            if (p.Slot == slot && p.Member < 0 && random.Below(++seen) == 0)
            {
                leader = p;
            }
        }

        return leader is { } host ? Composer.Companion(scene, slot, random.Below(line.Company.Count), host, random) : null;
    }

    /// <summary>The change with its rating, or null when it would alter too few pixels to be fair.</summary>
    private Change? Rated(DifferenceKind kind, int index, Prop? before, Prop? after, SKRect box, DifferenceSpot spot)
    {
        if (Uncovers(kind) && ((before is { } b && rating.Uncovered(b) < MinUncovered) || (after is { } a && rating.Uncovered(a, before) < MinUncovered)))
        {
            return null;
        }

        var parts = rating.Estimate(kind, before, after, spot);
        return parts.Pixels < (DifferenceKinds.IsFine(kind) ? MinFinePixels : MinPixels) ? null : new Change(kind, index, before, after, box, spot, DifficultyScale.Of(parts.Pixels, parts.Contrast, parts.Clutter));
    }

    /// <summary>True for the kinds whose change shows a whole prop against what lies behind it.</summary>
    private static bool Uncovers(DifferenceKind kind) => kind is DifferenceKind.Added or DifferenceKind.Removed or DifferenceKind.Moved
        or DifferenceKind.Flipped or DifferenceKind.Resized or DifferenceKind.Swapped;

    private static bool Closer(Change a, Change b, float aim) => Math.Abs(a.Rating - aim) < Math.Abs(b.Rating - aim);

    private bool Allows(DifferenceKind kind, in Prop p)
    {
        var shape = p.Shape;
        var whole = p.Slot >= 0 && !shape.Has(PropTraits.Edge) && !Carries(p);

        // Far off, a part or a pattern is too small and too pale to be fair; the sun and the moon light the whole scene,
        // so a change to them is no search at all.
        if ((DifferenceKinds.IsFine(kind) && p.Plane == Planes.Far) || p.Kind is PropKind.Sun or PropKind.Moon)
        {
            return false;
        }

        return kind switch
        {
            DifferenceKind.Recolour => !shape.Has(PropTraits.FixedColour),
            // A mirror moves only part of an object, which in dim light is too faint unless the object is big.
            DifferenceKind.Flipped => whole && shape.Has(PropTraits.Asymmetric) && (minReach <= MinReach || Reach(p.Bounds) >= minReach * 1.3f),
            DifferenceKind.Swapped or DifferenceKind.Moved or DifferenceKind.Resized => whole,
            DifferenceKind.Removed => !Carries(p),
            DifferenceKind.PartAdded => Toggleable(p, false) != 0,
            DifferenceKind.PartRemoved => Toggleable(p, true) != 0,
            DifferenceKind.PartRecolour => shape.Trim.Exists,
            DifferenceKind.Pattern => shape.Patterns.Count > 1,
            DifferenceKind.Count => shape.Slots.Count > shape.FewestSlots,
            _ => true,
        };
    }

    /// <summary>True when something stands on <paramref name="p"/>, which must then stay as it is.</summary>
    private bool Carries(in Prop p) => p.Member < 0 && carriers.Contains(p.Group);

    private Prop? Altered(DifferenceKind kind, in Prop p) => kind switch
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

    /// <summary>The kind's parts, a bit each, that <paramref name="p"/> has (<paramref name="present"/>) or lacks.</summary>
    private static int Toggleable(in Prop p, bool present)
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

    /// <summary>The picture area whose pixels the change may alter.</summary>
    private static SKRect ChangeBox(DifferenceKind kind, in Prop before, Prop? after)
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

    /// <summary>True when the changed prop keeps the layering rules with every other prop and stands where it may.</summary>
    private bool FitsAmongOthers(in Prop after, int index)
    {
        if (!Composer.Suits(after, scene))
        {
            return false;
        }

        for (var j = 0; j < props.Count; j++)
        {
            if (j == index)
            {
                continue;
            }

            var other = props[j];
            var fine = Layering.DrawnBefore(other, after) ? Layering.Allows(other, after) : Layering.Allows(after, other);
            if (!fine)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// True when <paramref name="after"/>, put in place of the prop at <paramref name="index"/>, still comes between its
    /// neighbours in the drawing order (a bird moved up the sky may not), so what is drawn over it is what was checked.
    /// </summary>
    private bool InPlace(in Prop after, int index) =>
        (index == 0 || Layering.DrawnBefore(props[index - 1], after)) && (index == props.Count - 1 || Layering.DrawnBefore(after, props[index + 1]));

    /// <summary>True when nothing drawn from <paramref name="from"/> on covers <paramref name="box"/>.</summary>
    private bool Unhidden(SKRect box, int from)
    {
        for (var j = from; j < boxes.Count; j++)
        {
            if (boxes[j].IntersectsWith(box))
            {
                return false;
            }
        }

        return true;
    }

    private DifferenceSpot? Spot(SKRect box, DifferenceKind kind)
    {
        var reach = Reach(box);
        var radius = Math.Max(MinRadius, reach + difficulty.SpotMargin);
        var spot = new DifferenceSpot(box.MidX, box.MidY, radius);
        if (reach < (DifferenceKinds.IsFine(kind) ? minFineReach : minReach) || radius > MaxRadius || !InsideFrame(spot))
        {
            return null;
        }

        foreach (var other in made)
        {
            var dx = other.Spot.X - spot.X;
            var dy = other.Spot.Y - spot.Y;
            var apart = other.Spot.Radius + spot.Radius + Gap;
            if ((dx * dx) + (dy * dy) < apart * apart)
            {
                return null;
            }
        }

        return spot;
    }

    /// <summary>Half the diagonal of a box.</summary>
    private static float Reach(SKRect box) => MathF.Sqrt((box.Width * box.Width) + (box.Height * box.Height)) / 2f;

    private static bool InsideFrame(DifferenceSpot s) =>
        s.X - s.Radius >= EdgeMargin && s.X + s.Radius <= Frame.Width - EdgeMargin &&
        s.Y - s.Radius >= EdgeMargin && s.Y + s.Radius <= Frame.Height - EdgeMargin;

    private int InsertionIndex(in Prop p)
    {
        var index = 0;
        while (index < props.Count && Layering.DrawnBefore(props[index], p))
        {
            index++;
        }

        return index;
    }
}
