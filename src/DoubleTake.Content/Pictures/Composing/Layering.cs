using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>
/// When two props may share pixels: only when one plainly stands in front of the other. Something grounded may
/// hide part of another grounded thing whose ground line is higher up the picture (a fence before a house), and
/// anything nearer may stand before what hangs on the sky or a wall. Everything else keeps apart.
/// </summary>
internal static class Layering
{
    /// <summary>How much lower, in pixels, the front thing's ground line must be.</summary>
    public const float GroundStep = 12f;

    /// <summary>The most of a grounded thing that may be hidden behind another.</summary>
    public const float MaxHidden = 0.35f;

    /// <summary>The most of a hanging thing (cloud, picture) that may be hidden.</summary>
    public const float MaxHiddenBacking = 0.6f;

    /// <summary>True when <paramref name="a"/> is drawn before <paramref name="b"/>: farther planes, then higher ground lines.</summary>
    public static bool DrawnBefore(in Prop a, in Prop b) => a.Plane < b.Plane || (a.Plane == b.Plane && a.Y <= b.Y);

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
        if (back.Shape.Has(PropTraits.Backing) && front.Plane > back.Plane)
        {
            return hidden <= MaxHiddenBacking;
        }

        return back.Shape.Has(PropTraits.Grounded) && front.Shape.Has(PropTraits.Grounded)
            && front.Y >= back.Y + GroundStep && hidden <= MaxHidden;
    }

    /// <summary>True when <paramref name="candidate"/> keeps to the rules with every one of <paramref name="others"/>.</summary>
    public static bool Fits(in Prop candidate, IReadOnlyList<Prop> others)
    {
        foreach (var other in others)
        {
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
}
