using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Differences;

/// <summary>
/// Makes the five differences of a level on a copy of its scene and sizes a circle round each one:
/// the union of the before and after bounds plus a margin, clear of the picture's edge and of the other circles.
/// A difference is only made where nothing drawn later covers it, so every change is in plain view.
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

    private const float SpotMargin = 8f;
    private const float MinReach = 34f;
    private const float MinLightnessStep = 22f;

    private readonly Composition scene;
    private readonly Difficulty difficulty;
    private readonly Shade light;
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
        light = Shade.For(scene.Theme, scene.Time);

        // Evening light flattens contrast, so the smallest fair change is a little bigger then.
        minReach = MinReach * (1f + light.Amount);
        props = [.. scene.Props];
        locked = [.. scene.Props.Select(_ => false)];
    }

    private readonly record struct Change(int Index, Prop? After, DifferenceSpot Spot, float Score);

    /// <summary>The altered scene and its differences, or null when the scene has no room for five fair ones.</summary>
    public static (Composition Altered, IReadOnlyList<Difference> Differences)? Make(Composition scene, Difficulty difficulty, SeededRandom random)
    {
        var maker = new DifferenceMaker(scene, difficulty, random);
        return maker.MakeAll() ? (scene with { Props = maker.props }, maker.made) : null;
    }

    private bool MakeAll()
    {
        var kinds = Enum.GetValues<DifferenceKind>().ToList();
        random.Shuffle(kinds);
        var uses = new int[kinds.Count];
        while (made.Count < Count)
        {
            var order = Enumerable.Range(0, kinds.Count).OrderBy(i => uses[i]).ToList();
            var done = false;
            foreach (var i in order)
            {
                if (TryMake(kinds[i]))
                {
                    uses[i]++;
                    done = true;
                    break;
                }
            }

            if (!done)
            {
                return false;
            }
        }

        return true;
    }

    private bool TryMake(DifferenceKind kind)
    {
        var change = kind == DifferenceKind.Added ? BestAddition() : BestChange(kind);
        if (change is not { } c)
        {
            return false;
        }

        var subject = c.After ?? props[c.Index];
        if (kind == DifferenceKind.Added)
        {
            props.Insert(c.Index, subject);
            locked.Insert(c.Index, true);
        }
        else if (c.After is null)
        {
            props.RemoveAt(c.Index);
            locked.RemoveAt(c.Index);
        }
        else
        {
            props[c.Index] = subject;
            locked[c.Index] = true;
        }

        made.Add(new Difference(kind, subject.Kind, c.Spot));
        return true;
    }

    private Change? BestChange(DifferenceKind kind)
    {
        Change? best = null;
        for (var i = 0; i < props.Count; i++)
        {
            if (locked[i] || props[i].Shape.Has(PropTraits.Scenery) || !Allows(kind, props[i]))
            {
                continue;
            }

            var after = Apply(kind, props[i]);
            if (after is { } a && !Visible(a, i + 1))
            {
                continue;
            }

            if (kind != DifferenceKind.Removed && after is null)
            {
                continue;
            }

            if (!Visible(props[i], i + 1) || Spot(props[i].Bounds, after?.Bounds) is not { } spot)
            {
                continue;
            }

            var score = Score(spot);
            if (best is null || score < best.Value.Score)
            {
                best = new Change(i, after, spot.Spot, score);
            }
        }

        return best;
    }

    private Change? BestAddition()
    {
        Change? best = null;
        for (var attempt = 0; attempt < 40; attempt++)
        {
            var slot = random.Below(scene.Recipe.Count);
            var line = scene.Recipe[slot];
            var kind = random.Pick(line.Kinds);
            if (kind is PropKind.Sun or PropKind.Moon || PropShapes.Of(kind).Has(PropTraits.Scenery))
            {
                continue;
            }

            var size = Math.Clamp(difficulty.TargetReach / UnitReach(kind), line.MinSize * 0.85f, line.MaxSize * 1.15f);
            var prop = Composer.Make(line, slot, scene.Palette, random, kind, size);
            var index = InsertionIndex(prop);
            if (!Composer.HasRoom(prop, 0f, props) || !Visible(prop, index) || Spot(prop.Bounds, null) is not { } spot)
            {
                continue;
            }

            var score = Score(spot);
            if (best is null || score < best.Value.Score)
            {
                best = new Change(index, prop, spot.Spot, score);
            }
        }

        return best;
    }

    private bool Allows(DifferenceKind kind, Prop p) => kind switch
    {
        DifferenceKind.Recoloured => !p.Shape.Has(PropTraits.FixedColour),
        // A mirror moves only part of an object, which in dim light is too faint unless the object is big.
        DifferenceKind.Mirrored => p.Shape.Has(PropTraits.Asymmetric) && (light.Amount <= 0f || Reach(p.Bounds) >= minReach * 1.3f),
        DifferenceKind.Swapped => SwapKinds(p).Count > 0,
        DifferenceKind.Moved => p.Slot >= 0,
        _ => true,
    };

    private Prop? Apply(DifferenceKind kind, Prop p) => kind switch
    {
        DifferenceKind.Removed => null,
        DifferenceKind.Recoloured => p with { Color = Recolour(p.Color) },
        DifferenceKind.Resized => Resize(p),
        DifferenceKind.Mirrored => p with { Mirrored = !p.Mirrored },
        DifferenceKind.Moved => Move(p),
        DifferenceKind.Swapped => Swap(p),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "additions are not made from an existing prop"),
    };

    private SKColor Recolour(SKColor color)
    {
        var (h, s, l) = ColorMath.ToHsl(color);
        var saturation = s < 0.12f ? 0.55f : s;
        var hue = h + ((random.Chance(0.5f) ? 1f : -1f) * difficulty.HueShift * random.Range(0.85f, 1.15f));
        var best = color;
        for (var shift = difficulty.LightnessShift; shift < 0.9f; shift *= 1.4f)
        {
            // HSL lightness is not what eyes see (yellow is far brighter than blue), so judge by L* and take the
            // direction that moves it most.
            var darker = ColorMath.Hsl(hue, saturation, Math.Max(0.1f, l - shift));
            var lighter = ColorMath.Hsl(hue, saturation, Math.Min(0.92f, l + shift));
            best = Step(light, color, darker) >= Step(light, color, lighter) ? darker : lighter;
            if (Step(light, color, best) >= MinLightnessStep)
            {
                break;
            }
        }

        return best;
    }

    private static float LightnessOf(SKColor c) => ColorMath.Lightness(c.Red, c.Green, c.Blue);

    /// <summary>How far a recolour moves lightness as seen in the scene's light, which flattens contrast at night.</summary>
    private static float Step(Shade light, SKColor before, SKColor after) => Math.Abs(LightnessOf(light.On(after)) - LightnessOf(light.On(before)));

    private Prop Resize(Prop p)
    {
        var grow = p.Bounds.Width * p.Bounds.Height < 4f * difficulty.TargetReach * difficulty.TargetReach || random.Chance(0.5f);
        return p with { Size = grow ? p.Size * difficulty.ResizeFactor : p.Size / difficulty.ResizeFactor };
    }

    private Prop? Move(Prop p)
    {
        var area = scene.Recipe[p.Slot].Area;
        var step = p.Bounds.Width * difficulty.MoveShare;
        var sign = random.Chance(0.5f) ? 1f : -1f;
        var dy = p.Plane == Planes.Sky ? random.Range(-0.5f, 0.5f) * step : 0f;
        foreach (var direction in new[] { sign, -sign })
        {
            var x = p.X + (direction * step);
            if (x >= area.Left && x <= area.Right)
            {
                return p with { X = x, Y = p.Y + dy };
            }
        }

        return null;
    }

    private Prop Swap(Prop p)
    {
        var kind = random.Pick(SwapKinds(p));
        var (color, accent) = PropColours.Pick(kind, scene.Palette, random);
        var mirrored = PropShapes.Of(kind).Has(PropTraits.Asymmetric) && random.Chance(0.5f);
        var size = p.Size * UnitReach(p.Kind) / UnitReach(kind);
        return p with { Kind = kind, Size = size, Color = color, Accent = accent, Mirrored = mirrored };
    }

    private List<PropKind> SwapKinds(Prop p) => p.Slot < 0
        ? []
        : scene.Recipe[p.Slot].Kinds.Where(k => k != p.Kind && k is not (PropKind.Sun or PropKind.Moon)).ToList();

    /// <summary>True when nothing drawn from <paramref name="from"/> on covers <paramref name="p"/>.</summary>
    private bool Visible(Prop p, int from)
    {
        var box = p.Bounds;
        for (var j = from; j < props.Count; j++)
        {
            if (SKRect.Intersect(box, props[j].Bounds) is { IsEmpty: false })
            {
                return false;
            }
        }

        return true;
    }

    private (DifferenceSpot Spot, float Reach)? Spot(SKRect before, SKRect? after)
    {
        var box = after is { } a ? SKRect.Union(before, a) : before;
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

        return (spot, reach);
    }

    /// <summary>Half the diagonal of a box.</summary>
    private static float Reach(SKRect box) => MathF.Sqrt((box.Width * box.Width) + (box.Height * box.Height)) / 2f;

    private static bool InsideFrame(DifferenceSpot s) =>
        s.X - s.Radius >= EdgeMargin && s.X + s.Radius <= Frame.Width - EdgeMargin &&
        s.Y - s.Radius >= EdgeMargin && s.Y + s.Radius <= Frame.Height - EdgeMargin;

    private float Score((DifferenceSpot Spot, float Reach) spot)
    {
        var target = difficulty.TargetReach;
        return (Math.Abs(spot.Reach - target) / target) + (random.NextFloat() * 0.35f);
    }

    private int InsertionIndex(Prop p)
    {
        var index = 0;
        while (index < props.Count && (props[index].Plane < p.Plane || (props[index].Plane == p.Plane && props[index].Y <= p.Y)))
        {
            index++;
        }

        return index;
    }

    private static float UnitReach(PropKind kind)
    {
        var e = PropShapes.Of(kind).Extent;
        return MathF.Sqrt((e.Width * e.Width) + (e.Height * e.Height)) / 2f;
    }
}
