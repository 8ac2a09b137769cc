using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Differences;

/// <summary>
/// Whether a change is fair: made on a prop it suits, in plain view (nothing drawn later covers it), keeping the
/// layering rules, and big enough to see, with a circle of its own clear of the picture's edge and of the other
/// circles. It reads the maker's props, their bounds and the differences made so far as they change.
/// </summary>
internal sealed class ChangeFairness
{
    /// <summary>Smallest distance from a circle to the picture's edge (4 % of the height, rounded up).</summary>
    public const float EdgeMargin = 40f;

    /// <summary>Smallest gap between two circles.</summary>
    public const float Gap = 16f;

    public const float MinRadius = 60f;
    public const float MaxRadius = 140f;

    private const float MinReach = 27f;

    // A part or a pattern is looked for closely, inside a prop the eye is already on, so its change may reach less far
    // than a whole prop's.
    private const float MinFineReach = 22f;

    private readonly Composition scene;
    private readonly Difficulty difficulty;
    private readonly float minReach;
    private readonly float minFineReach;
    private readonly List<Prop> props;

    // Every prop's bounds, kept beside the props: whether a change is in plain view is asked of every prop many times.
    private readonly List<SKRect> boxes;
    private readonly HashSet<int> carriers;
    private readonly List<Difference> made;

    public ChangeFairness(Composition scene, Difficulty difficulty, List<Prop> props, List<SKRect> boxes, HashSet<int> carriers, List<Difference> made)
    {
        this.scene = scene;
        this.difficulty = difficulty;
        this.props = props;
        this.boxes = boxes;
        this.carriers = carriers;
        this.made = made;
        var light = SceneLight.Near(scene);

        // Evening light flattens contrast, so the smallest fair change is a little bigger then.
        minReach = MinReach * (1f + light.Amount);
        minFineReach = MinFineReach * (1f + light.Amount);
    }

    /// <summary>True when a change of <paramref name="kind"/> may be made to <paramref name="p"/> at all.</summary>
    public bool Allows(DifferenceKind kind, in Prop p)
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
            DifferenceKind.PartAdded => PropAlterer.Toggleable(p, false) != 0,
            DifferenceKind.PartRemoved => PropAlterer.Toggleable(p, true) != 0,
            DifferenceKind.PartRecolour => shape.Trim.Exists,
            DifferenceKind.Pattern => shape.Patterns.Count > 1,
            DifferenceKind.Count => shape.Slots.Count > shape.FewestSlots,
            _ => true,
        };
    }

    /// <summary>True when the changed prop keeps the layering rules with every other prop and stands where it may.</summary>
    public bool FitsAmongOthers(in Prop after, int index)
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
    public bool InPlace(in Prop after, int index) =>
        (index == 0 || Layering.DrawnBefore(props[index - 1], after)) && (index == props.Count - 1 || Layering.DrawnBefore(after, props[index + 1]));

    /// <summary>True when nothing drawn from <paramref name="from"/> on covers <paramref name="box"/>.</summary>
    public bool Unhidden(SKRect box, int from)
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

    /// <summary>
    /// The circle round a change that may alter <paramref name="box"/>, or null when the change is too small to see or the
    /// circle too big, too near the picture's edge or another circle.
    /// </summary>
    public DifferenceSpot? Spot(SKRect box, DifferenceKind kind)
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

    /// <summary>True when something stands on <paramref name="p"/>, which must then stay as it is.</summary>
    private bool Carries(in Prop p) => p.Member < 0 && carriers.Contains(p.Group);

    /// <summary>Half the diagonal of a box.</summary>
    private static float Reach(SKRect box) => MathF.Sqrt((box.Width * box.Width) + (box.Height * box.Height)) / 2f;

    private static bool InsideFrame(DifferenceSpot s) =>
        s.X - s.Radius >= EdgeMargin && s.X + s.Radius <= Frame.Width - EdgeMargin &&
        s.Y - s.Radius >= EdgeMargin && s.Y + s.Radius <= Frame.Height - EdgeMargin;
}
