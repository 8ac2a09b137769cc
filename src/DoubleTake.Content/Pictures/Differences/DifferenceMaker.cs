using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Differences;

/// <summary>
/// Makes the five differences of a level on a copy of its scene and sizes a circle round each one: the area the
/// change can touch plus a margin, clear of the picture's edge and of the other circles. A change is only made where
/// nothing drawn later covers it, so it is in plain view, and only one that keeps the layering rules, the kind's
/// colours and the kind's scale. Among the fair changes it takes the one whose rated difficulty is nearest the
/// level's aim.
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

    private const float SpotMargin = 8f;
    private const float MinReach = 27f;
    private const int MostOfAKind = 2;
    private const float MinPixels = 800f;
    private const int Additions = 40;

    private static readonly float[] Spread = [-0.12f, -0.05f, 0f, 0.05f, 0.12f];

    private readonly Composition scene;
    private readonly Difficulty difficulty;
    private readonly ChangeRating rating;
    private readonly float minReach;
    private readonly SeededRandom random;
    private readonly List<Prop> props;
    private readonly List<bool> locked;
    private readonly List<Difference> made = [];

    private DifferenceMaker(Composition scene, Difficulty difficulty, SeededRandom random)
    {
        this.scene = scene;
        this.difficulty = difficulty;
        this.random = random;
        var light = Shade.For(scene.Theme, scene.Time);

        // Evening light flattens contrast, so the smallest fair change is a little bigger then.
        minReach = MinReach * (1f + light.Amount);
        props = [.. scene.Props];
        locked = [.. scene.Props.Select(_ => false)];
        rating = new ChangeRating(scene, light, props);
    }

    private readonly record struct Change(DifferenceKind Kind, int Index, Prop? Before, Prop? After, DifferenceSpot Spot, float Rating);

    /// <summary>
    /// The altered scene, its differences and their mean rated difficulty, or null when the scene has no room for five
    /// fair ones.
    /// </summary>
    public static (Composition Altered, IReadOnlyList<Difference> Differences, float Rating)? Make(Composition scene, Difficulty difficulty, SeededRandom random)
    {
        var maker = new DifferenceMaker(scene, difficulty, random);
        return maker.MakeAll() ? (scene with { Props = maker.props }, maker.made, maker.made.Average(d => d.Rating)) : null;
    }

    private bool MakeAll()
    {
        var aims = Spread.ToArray();
        random.Shuffle(aims);
        var kinds = Enum.GetValues<DifferenceKind>();
        var uses = new int[kinds.Length];
        for (var n = 0; n < Count; n++)
        {
            var aim = difficulty.Level + aims[n];
            Change? best = null;
            var bestScore = float.MaxValue;
            foreach (var kind in kinds)
            {
                if (uses[(int)kind] >= MostOfAKind || Candidate(kind, aim) is not { } change)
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
                break;
            case DifferenceKind.Removed:
                props.RemoveAt(c.Index);
                locked.RemoveAt(c.Index);
                break;
            default:
                props[c.Index] = c.After!.Value;
                locked[c.Index] = true;
                break;
        }

        made.Add(new Difference(c.Kind, c.Before, c.After, c.Spot, c.Rating));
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
            if (Spot(box) is not { } spot || !Unhidden(box, i + 1) || (after is { } a && !FitsAmongOthers(a, i)))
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
            var slot = random.Below(scene.Recipe.Lines.Count);
            var line = scene.Recipe.Lines[slot];
            var kind = random.Pick(line.Kinds);
            if (kind is PropKind.Sun or PropKind.Moon || PropShapes.Of(kind).Has(PropTraits.Scenery))
            {
                continue;
            }

            var prop = Composer.Make(line, slot, scene.Palette, random, kind, random.Range(line.Area.Left, line.Area.Right), random.Range(line.Area.Top, line.Area.Bottom));
            var index = InsertionIndex(prop);
            var box = prop.Bounds;
            if (Spot(box) is not { } spot || !Unhidden(box, index) || !Composer.ClearOfBackdrop(prop, scene) || !Layering.Fits(prop, props))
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

    /// <summary>The change with its rating, or null when it would alter too few pixels to be fair.</summary>
    private Change? Rated(DifferenceKind kind, int index, Prop? before, Prop? after, SKRect box, DifferenceSpot spot)
    {
        var parts = rating.Estimate(kind, before, after, box, spot);
        return parts.Pixels < MinPixels ? null : new Change(kind, index, before, after, spot, DifficultyScale.Of(parts.Pixels, parts.Contrast, parts.Clutter));
    }

    private static bool Closer(Change a, Change b, float aim) => Math.Abs(a.Rating - aim) < Math.Abs(b.Rating - aim);

    private bool Allows(DifferenceKind kind, in Prop p) => kind switch
    {
        DifferenceKind.Recoloured => !p.Shape.Has(PropTraits.FixedColour),
        // A mirror moves only part of an object, which in dim light is too faint unless the object is big.
        DifferenceKind.Mirrored => p.Shape.Has(PropTraits.Asymmetric) && (minReach <= MinReach || Reach(p.Bounds) >= minReach * 1.3f),
        DifferenceKind.Swapped or DifferenceKind.Moved or DifferenceKind.Resized => p.Slot >= 0,
        DifferenceKind.Detail => !p.Shape.Detail.IsEmpty,
        DifferenceKind.Pattern => !p.Shape.Pattern.IsEmpty,
        _ => true,
    };

    private Prop? Altered(DifferenceKind kind, in Prop p) => kind switch
    {
        DifferenceKind.Recoloured => Recolour(p),
        DifferenceKind.Resized => Resize(p),
        DifferenceKind.Mirrored => p with { Mirrored = !p.Mirrored },
        DifferenceKind.Moved => Move(p),
        DifferenceKind.Swapped => Swap(p),
        DifferenceKind.Detail => p with { Look = p.Look ^ PropLook.Detail },
        DifferenceKind.Pattern => p with { Look = p.Look ^ PropLook.Pattern },
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "removals and additions are not made here"),
    };

    /// <summary>Another of the kind's own colours, a clear step lighter or darker in the scene's light.</summary>
    private Prop? Recolour(Prop p)
    {
        var swatches = Swatches.Of(p.Kind, scene.Palette);
        var fair = new List<SKColor>();
        foreach (var colour in swatches)
        {
            if (rating.LightnessStep(p.Color, colour) >= difficulty.MinLightnessStep)
            {
                fair.Add(colour);
            }
        }

        if (fair.Count == 0)
        {
            return null;
        }

        // Later levels prefer the gentlest fair change, a tint shift, earlier ones any.
        var ordered = fair.OrderBy(c => rating.ColourStep(p.Color, c)).ToList();
        var pick = random.Chance(difficulty.Level) ? ordered[0] : random.Pick(ordered);
        return p with { Color = pick };
    }

    private Prop? Resize(in Prop p)
    {
        var line = scene.Recipe.Lines[p.Slot];
        var nominal = line.SizeAt(p.Kind, p.Y);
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
        var area = scene.Recipe.Lines[p.Slot].Area;
        var step = p.Bounds.Width * difficulty.MoveShare;
        var sign = random.Chance(0.5f) ? 1f : -1f;
        var dy = p.Plane == Planes.Sky ? random.Range(-0.5f, 0.5f) * step : 0f;
        foreach (var direction in (ReadOnlySpan<float>)[sign, -sign])
        {
            var x = p.X + (direction * step);
            if (x >= area.Left && x <= area.Right)
            {
                return p with { X = x, Y = p.Y + dy };
            }
        }

        return null;
    }

    private Prop? Swap(Prop p)
    {
        var line = scene.Recipe.Lines[p.Slot];
        var kinds = line.Kinds.Where(k => k != p.Kind && k is not (PropKind.Sun or PropKind.Moon)).Distinct().ToList();
        if (kinds.Count == 0)
        {
            return null;
        }

        return Composer.Make(line, p.Slot, scene.Palette, random, random.Pick(kinds), p.X, p.Y);
    }

    /// <summary>The picture area whose pixels the change may alter.</summary>
    private static SKRect ChangeBox(DifferenceKind kind, in Prop before, Prop? after) => kind switch
    {
        DifferenceKind.Detail or DifferenceKind.Pattern => before.ToPicture(before.Shape.AreaOf(kind == DifferenceKind.Detail ? PropLook.Detail : PropLook.Pattern)),
        DifferenceKind.Recoloured => before.Bounds,
        _ => after is { } a ? SKRect.Union(before.Bounds, a.Bounds) : before.Bounds,
    };

    /// <summary>True when the changed prop keeps the layering rules with every other prop and stays off the backdrop's fixtures.</summary>
    private bool FitsAmongOthers(in Prop after, int index)
    {
        if (!Composer.ClearOfBackdrop(after, scene))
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

    /// <summary>True when nothing drawn from <paramref name="from"/> on covers <paramref name="box"/>.</summary>
    private bool Unhidden(SKRect box, int from)
    {
        for (var j = from; j < props.Count; j++)
        {
            if (SKRect.Intersect(box, props[j].Bounds) is { IsEmpty: false })
            {
                return false;
            }
        }

        return true;
    }

    private DifferenceSpot? Spot(SKRect box)
    {
        var reach = Reach(box);
        var radius = Math.Max(MinRadius, reach + SpotMargin);
        var spot = new DifferenceSpot(box.MidX, box.MidY, radius);
        if (reach < minReach || radius > MaxRadius || !InsideFrame(spot))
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
