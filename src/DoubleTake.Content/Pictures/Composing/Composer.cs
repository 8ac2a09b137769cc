/*
 * Builds a whole scene from one random source. Build fixes the palette, mirroring and backdrop
 * seed, then places fixtures, then fills each recipe line with props that must avoid those
 * fixtures and the props before them. Because every step draws from the same source, adding,
 * removing or reordering a draw changes what follows for a given seed.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>
/// Fills a scene recipe: fixtures first, then props, each put at the best of a few seeded places: the one that
/// keeps the layering rules and leaves the most room around it, so scenes come out tidy rather than scattered.
/// </summary>
internal static class Composer
{
    private const int Candidates = 14;
    private const int FixtureTries = 12;

    /// <summary>
    /// Builds the scene for a theme, light and season from <paramref name="random"/>; <paramref name="density"/>
    /// (0 to 1) moves each line's count from its least to its most.
    /// </summary>
    public static Composition Build(ThemeKind theme, TimeOfDay time, Season season, float density, SeededRandom random)
    {
        var palette = Palette.For(theme, time, season, random);
        // The chance is drawn only for mirrorable themes, as && stops early.
        var mirror = Themes.Of(theme).Mirrorable && random.Chance(0.5f);
        var recipe = Recipes.For(theme, time, season);
        if (mirror)
        {
            // Flipped before anything is placed, so areas and keep-clear zones agree with the
            // mirrored backdrop.
            recipe = Mirrored(recipe);
        }

        // Taken before placement, so it does not depend on how many draws the placing uses.
        var backdropSeed = random.NextULong();
        var fixtures = PlaceFixtures(recipe, random);
        var props = new List<Prop>();
        for (var slot = 0; slot < recipe.Lines.Count; slot++)
        {
            var line = recipe.Lines[slot];
            var share = Math.Clamp(density + random.Range(-0.2f, 0.2f), 0f, 1f);
            // With Min 2, Max 6 and a share of 0.6, 4 * 0.6 = 2.4 rounds to 2, giving 4.
            // MathF.Round sends exact halves to the even number.
            var count = line.Min + (int)MathF.Round((line.Max - line.Min) * share);
            for (var i = 0; i < count; i++)
            {
                // Null when no attempt fits; that prop is skipped, so a line can end below its
                // Min.
                if (Place(line, slot, palette, recipe, fixtures, props, random) is { } prop)
                {
                    props.Add(prop);
                }
            }
        }

        // LINQ's sort is stable, so props equal in plane and Y keep the order they were placed in.
        var ordered = props.OrderBy(p => p.Plane).ThenBy(p => p.Y).ToList();
        return new Composition(theme, time, season, palette, backdropSeed, mirror, recipe, fixtures, ordered);
    }

    /// <summary>A new prop of <paramref name="kind"/> anchored at (<paramref name="x"/>, <paramref name="y"/>), at its kind's size there.</summary>
    public static Prop Make(Placement line, int slot, Palette palette, SeededRandom random, PropKind kind, float x, float y)
    {
        var shape = PropShapes.Of(kind);
        // Size depends on the height in the picture, then varies by up to Jitter either way.
        var size = line.SizeAt(kind, y) * (1f + random.Range(-Placement.Jitter, Placement.Jitter));
        var (color, accent) = PropColours.Pick(kind, palette, random);
        // Symmetric shapes skip the draw, since flipping them would show nothing.
        var mirrored = shape.Has(PropTraits.Asymmetric) && random.Chance(0.5f);
        var look = PropLook.None;
        if (!shape.Detail.IsEmpty && random.Chance(0.5f))
        {
            look |= PropLook.Detail;
        }

        if (!shape.Pattern.IsEmpty && random.Chance(0.5f))
        {
            look |= PropLook.Pattern;
        }

        return new Prop(kind, x, y, size, color, accent, mirrored, look, line.Plane, slot);
    }

    /// <summary>True when <paramref name="prop"/> stays off the scene's fixtures and the places its backdrop keeps clear.</summary>
    public static bool ClearOfBackdrop(in Prop prop, Composition scene) => ClearOf(prop.Bounds, scene.Recipe, scene.Fixtures);

    private static Prop? Place(Placement line, int slot, Palette palette, Recipe recipe, IReadOnlyList<Fixture> fixtures, List<Prop> props, SeededRandom random)
    {
        Prop? best = null;
        // Below zero, so a first fit with no space around it is still accepted.
        var room = -1f;
        for (var attempt = 0; attempt < Candidates; attempt++)
        {
            var kind = random.Pick(line.Kinds);
            var x = random.Range(line.Area.Left, line.Area.Right);
            var y = random.Range(line.Area.Top, line.Area.Bottom);
            var prop = Make(line, slot, palette, random, kind, x, y);
            if (!ClearOf(prop.Bounds, recipe, fixtures) || !Layering.Fits(prop, props))
            {
                continue;
            }

            var space = Room(prop.Bounds, props);
            // Strictly greater: with no props yet, every fit scores float.MaxValue and the first
            // one stays.
            if (space > room)
            {
                (best, room) = (prop, space);
            }
        }

        return best;
    }

    /// <summary>The gap between <paramref name="box"/> and the nearest prop, or a large number when there is none.</summary>
    private static float Room(SKRect box, List<Prop> props)
    {
        var room = float.MaxValue;
        foreach (var other in props)
        {
            var o = other.Bounds;
            // Zero when the spans overlap; otherwise the one positive difference. A box ending at
            // 40 beside one starting at 50 gives 10.
            var dx = Math.Max(0f, Math.Max(o.Left - box.Right, box.Left - o.Right));
            var dy = Math.Max(0f, Math.Max(o.Top - box.Bottom, box.Top - o.Bottom));
            room = Math.Min(room, MathF.Sqrt((dx * dx) + (dy * dy)));
        }

        return room;
    }

    private static bool ClearOf(SKRect box, Recipe recipe, IReadOnlyList<Fixture> fixtures)
    {
        foreach (var keep in recipe.KeepClear)
        {
            // IntersectsWith is false for boxes that only share an edge, so touching counts as
            // clear.
            if (box.IntersectsWith(keep))
            {
                return false;
            }
        }

        foreach (var fixture in fixtures)
        {
            if (box.IntersectsWith(fixture.Bounds))
            {
                return false;
            }
        }

        return true;
    }

    private static List<Fixture> PlaceFixtures(Recipe recipe, SeededRandom random)
    {
        var fixtures = new List<Fixture>();
        foreach (var line in recipe.Fixtures)
        {
            var count = random.Between(line.Min, line.Max);
            for (var i = 0; i < count; i++)
            {
                // A fixture that fails every try is left out without an error.
                for (var attempt = 0; attempt < FixtureTries; attempt++)
                {
                    var fixture = new Fixture(
                        line.Kind,
                        random.Range(line.Area.Left, line.Area.Right),
                        random.Range(line.Area.Top, line.Area.Bottom),
                        random.Range(line.MinSize, line.MaxSize),
                        random.Chance(0.5f));
                    var box = fixture.Bounds;
                    // Grows a local copy, SKRect being a struct, so the fixture keeps its size but
                    // stands at least 12 units from others and from keep-clear zones.
                    box.Inflate(12f, 12f);
                    if (box.Left >= 0f && box.Right <= Frame.Width && box.Bottom <= Frame.Height && ClearOf(box, recipe, fixtures))
                    {
                        fixtures.Add(fixture);
                        break;
                    }
                }
            }
        }

        return fixtures;
    }

    private static Recipe Mirrored(Recipe recipe) => new(
        [.. recipe.Lines.Select(l => l with { Area = Mirror(l.Area) })],
        [.. recipe.Fixtures.Select(f => f with { Area = Mirror(f.Area) })],
        [.. recipe.KeepClear.Select(Mirror)]);

    /// <summary>
    /// Left and right swap roles so the result keeps Left below Right: in a width of 1000, 100 to
    /// 300 becomes 700 to 900.
    /// </summary>
    private static SKRect Mirror(SKRect r) => new(Frame.Width - r.Right, r.Top, Frame.Width - r.Left, r.Bottom);
}
