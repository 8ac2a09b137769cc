using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Differences;

/// <summary>
/// Makes the five differences of a level on a copy of its scene and sizes a circle round each one. The level's mix says
/// how many of the five are fine and how often a kind may recur; within it the maker takes, one by one, the fair change
/// whose rated difficulty is nearest the level's aim. What each kind changes is the <see cref="PropAlterer"/>'s to make;
/// whether a change is fair, the <see cref="ChangeFairness"/>'s to say.
/// </summary>
internal sealed class DifferenceMaker
{
    /// <summary>Differences per level.</summary>
    public const int Count = 5;

    private const float MinPixels = 800f;

    // A part or a pattern is looked for closely, inside a prop the eye is already on, so its change may be smaller than a
    // whole prop's; never so small that it is not plainly there once found.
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
    private readonly SeededRandom random;
    private readonly List<Prop> props;
    private readonly List<bool> locked;
    private readonly List<SKRect> boxes;
    private readonly HashSet<int> carriers = [];
    private readonly List<Difference> made = [];
    private readonly PropAlterer alterer;
    private readonly ChangeFairness fairness;

    private DifferenceMaker(Composition scene, Difficulty difficulty, DifferenceMix mix, SeededRandom random)
    {
        this.scene = scene;
        this.difficulty = difficulty;
        this.mix = mix;
        this.random = random;
        props = [.. scene.Props];

        // One pass, and room for the differences' additions: the maker runs for every attempt at every level.
        locked = new List<bool>(props.Count + Count);
        boxes = new List<SKRect>(props.Count + Count);
        foreach (var p in props)
        {
            locked.Add(false);
            boxes.Add(p.Bounds);
            if (p.Raised)
            {
                carriers.Add(p.Group);
            }
        }

        rating = new ChangeRating(scene, props);
        alterer = new PropAlterer(scene, difficulty, random, rating, props);
        fairness = new ChangeFairness(scene, difficulty, props, boxes, carriers, made);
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
            if (locked[i] || before.Shape.Has(PropTraits.Scenery) || !fairness.Allows(kind, before))
            {
                continue;
            }

            var after = kind == DifferenceKind.Removed ? null : alterer.Altered(kind, before);
            if (kind != DifferenceKind.Removed && after is null)
            {
                continue;
            }

            // The cheap tests first: most candidates fail on where their spot would go.
            var box = PropAlterer.ChangeBox(kind, before, after);
            if (fairness.Spot(box, kind) is not { } spot || !fairness.Unhidden(box, i + 1) || (after is { } a && (!fairness.InPlace(a, i) || (a.Bounds != before.Bounds && !fairness.FitsAmongOthers(a, i)))))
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
            if (fairness.Spot(box, DifferenceKind.Added) is not { } spot || !fairness.Unhidden(box, index) || !Composer.Suits(prop, scene) || !Layering.Fits(prop, props, boxes))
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
