using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>
/// The order props are drawn in and when two may share pixels: only when one plainly stands in front of the other.
/// Something standing may hide part of another standing thing whose ground line is higher up the picture (a fence
/// before a house), a thing stands on the prop that carries it (a cup on a table), anything nearer may stand before
/// what hangs on the sky or a wall, and what frames the picture may reach over anything. Everything else keeps apart.
/// </summary>
internal static class Layering
{
    /// <summary>How much lower, in pixels, the front thing's ground line must be.</summary>
    public const float GroundStep = 12f;

    /// <summary>The most of a standing thing that may be hidden behind another.</summary>
    public const float MaxHidden = 0.45f;

    /// <summary>The most of a standing thing another of its own group may hide: a flock huddles.</summary>
    public const float MaxHiddenInGroup = 0.6f;

    /// <summary>The most of a hanging thing (cloud, picture) that may be hidden.</summary>
    public const float MaxHiddenBacking = 0.6f;

    /// <summary>The most of anything the picture's frame (a branch, a curtain) may hide.</summary>
    public const float MaxHiddenByFrame = 0.5f;

    /// <summary>The drawing order: farther planes first, then higher ground lines, a carrier before what it carries.</summary>
    public static IComparer<Prop> Order { get; } = Comparer<Prop>.Create(Compare);

    /// <summary>True when <paramref name="a"/> is drawn before <paramref name="b"/>.</summary>
    public static bool DrawnBefore(in Prop a, in Prop b) => Compare(a, b) <= 0;

    /// <summary>True when <paramref name="front"/>, drawn after <paramref name="back"/>, may overlap it as it does.</summary>
    public static bool Allows(in Prop back, in Prop front)
    {
        var b = back.Bounds;
        var shared = SKRect.Intersect(b, front.Bounds);
        if (shared.IsEmpty)
        {
            return true;
        }

        var hidden = Area(shared) / Area(b);
        if (front.Plane == Planes.Frame && back.Plane < Planes.Frame)
        {
            return hidden <= MaxHiddenByFrame;
        }

        if (back.Shape.Has(PropTraits.Backing) && front.Plane > back.Plane)
        {
            return hidden <= MaxHiddenBacking;
        }

        if (RestsOn(front, back))
        {
            return true;
        }

        var most = front.Group == back.Group ? MaxHiddenInGroup : MaxHidden;
        return back.Shape.Has(PropTraits.Grounded) && front.Shape.Has(PropTraits.Grounded)
            && front.Footing >= back.Footing + GroundStep && hidden <= most;
    }

    /// <summary>True when <paramref name="top"/> stands on <paramref name="carrier"/>: a member raised onto its group's leader.</summary>
    public static bool RestsOn(in Prop top, in Prop carrier) =>
        top.Raised && top.Group == carrier.Group && carrier.Member < 0 && !carrier.Raised && top.Footing == carrier.Footing;

    /// <summary>
    /// True when <paramref name="candidate"/> keeps to the rules with every one of <paramref name="others"/>, whose
    /// bounds <paramref name="boxes"/> holds in the same order.
    /// </summary>
    public static bool Fits(in Prop candidate, IReadOnlyList<Prop> others, IReadOnlyList<SKRect> boxes)
    {
        // Most props are far apart; only those that share pixels need the rules.
        var box = candidate.Bounds;
        for (var i = 0; i < others.Count; i++)
        {
            if (!boxes[i].IntersectsWith(box))
            {
                continue;
            }

            var other = others[i];
            var fine = DrawnBefore(other, candidate) ? Allows(other, candidate) : Allows(candidate, other);
            if (!fine)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Area of a rectangle.</summary>
    public static float Area(SKRect r) => Math.Max(0f, r.Width) * Math.Max(0f, r.Height);

    private static int Compare(Prop a, Prop b)
    {
        var order = a.Plane.CompareTo(b.Plane);
        if (order == 0)
        {
            order = a.Footing.CompareTo(b.Footing);
        }

        if (order == 0)
        {
            order = a.Raised.CompareTo(b.Raised);
        }

        if (order == 0)
        {
            order = a.Y.CompareTo(b.Y);
        }

        return order != 0 ? order : a.X.CompareTo(b.X);
    }
}
