using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>Fills a scene recipe with props at seeded random places.</summary>
internal static class Composer
{
    private const int Tries = 14;

    /// <summary>Builds the scene for a theme and light from <paramref name="random"/>.</summary>
    public static Composition Build(ThemeKind theme, TimeOfDay time, SeededRandom random)
    {
        var palette = Palette.For(theme, time, random);
        var recipe = Recipes.For(theme, time);
        var backdropSeed = random.NextULong();
        var props = new List<Prop>();
        for (var slot = 0; slot < recipe.Count; slot++)
        {
            var line = recipe[slot];
            var count = random.Between(line.Min, line.Max);
            for (var i = 0; i < count; i++)
            {
                TryPlace(line, slot, palette, random, props);
            }
        }

        var ordered = props.OrderBy(p => p.Plane).ThenBy(p => p.Y).ToList();
        return new Composition(theme, time, palette, backdropSeed, recipe, ordered);
    }

    /// <summary>A new prop of one of the line's kinds at a random place in its area (not yet checked for room).</summary>
    public static Prop Make(Placement line, int slot, Palette palette, SeededRandom random, PropKind kind, float baseSize)
    {
        var x = random.Range(line.Area.Left, line.Area.Right);
        var y = random.Range(line.Area.Top, line.Area.Bottom);
        var (color, accent) = PropColours.Pick(kind, palette, random);
        var mirrored = PropShapes.Of(kind).Has(PropTraits.Asymmetric) && random.Chance(0.5f);
        return new Prop(kind, x, y, line.SizeAt(y, baseSize), color, accent, mirrored, line.Plane, slot);
    }

    /// <summary>True when <paramref name="candidate"/> hides no more of its plane-mates than the line allows.</summary>
    public static bool HasRoom(Prop candidate, float overlap, IEnumerable<Prop> others)
    {
        var box = candidate.Bounds;
        foreach (var other in others)
        {
            if (other.Plane != candidate.Plane)
            {
                continue;
            }

            var shared = SKRect.Intersect(box, other.Bounds);
            if (shared.IsEmpty)
            {
                continue;
            }

            var smaller = Math.Min(Area(box), Area(other.Bounds));
            if (Area(shared) > overlap * smaller)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Area of a rectangle.</summary>
    public static float Area(SKRect r) => Math.Max(0f, r.Width) * Math.Max(0f, r.Height);

    private static void TryPlace(Placement line, int slot, Palette palette, SeededRandom random, List<Prop> props)
    {
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var kind = random.Pick(line.Kinds);
            var prop = Make(line, slot, palette, random, kind, random.Range(line.MinSize, line.MaxSize));
            if (HasRoom(prop, line.Overlap, props))
            {
                props.Add(prop);
                return;
            }
        }
    }
}
