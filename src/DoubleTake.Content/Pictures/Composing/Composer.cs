using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>
/// Fills a scene recipe: fixtures first, then props line by line, each put at the best of a few seeded places (the
/// one that keeps the layering rules and leaves the most room around it, so groups spread over the scene), and each
/// joined at once by its company: what stands on it, beside it and before it. Nothing is cut by the picture's edge
/// but what is meant to reach in from beyond it.
/// </summary>
internal static class Composer
{
    private const int Candidates = 18;
    private const int MemberTries = 14;
    private const int FixtureTries = 12;

    /// <summary>
    /// Builds the scene for a theme, light and season from <paramref name="random"/>; <paramref name="density"/>
    /// (0 to 1) moves each line's and each company's count from its least to its most, and dresses more props in
    /// patterns.
    /// </summary>
    public static Composition Build(ThemeKind theme, TimeOfDay time, Season season, float density, SeededRandom random)
    {
        var palette = Palette.For(theme, time, season, random);
        var mirror = Themes.Of(theme).Mirrorable && random.Chance(0.5f);
        var recipe = Recipes.For(theme, time, season);
        if (mirror)
        {
            recipe = Mirrored(recipe);
        }

        var backdropSeed = random.NextULong();
        var fixtures = PlaceFixtures(recipe, random);
        var scene = new Composition(theme, time, season, palette, backdropSeed, mirror, density, recipe, fixtures, []);
        var placed = new Placed();
        for (var slot = 0; slot < recipe.Lines.Count; slot++)
        {
            var line = recipe.Lines[slot];
            var count = Count(line.Min, line.Max, density, random);
            for (var i = 0; i < count; i++)
            {
                if (Place(scene, slot, placed.Props.Count, placed, random) is not { } leader)
                {
                    continue;
                }

                placed.Add(leader);
                Gather(scene, slot, leader, placed, random);
            }
        }

        return scene with { Props = [.. placed.Props.Order(Layering.Order)] };
    }

    /// <summary>
    /// A new prop of <paramref name="kind"/> for line <paramref name="slot"/> (as its member <paramref name="member"/>,
    /// or -1), anchored at (<paramref name="x"/>, <paramref name="y"/>) and standing on <paramref name="footing"/>, at
    /// its kind's size there, in its own colours and look.
    /// </summary>
    public static Prop Make(Composition scene, int slot, int member, SeededRandom random, PropKind kind, float x, float y, float footing, int group) =>
        Dress(scene, Stand(scene, slot, member, random, kind, x, y, footing, group), random);

    /// <summary>
    /// A prop of <paramref name="kind"/> standing where <see cref="Make"/> would put it, at its size and facing its way,
    /// but not yet in its colours and look, which do not change where it can stand.
    /// </summary>
    private static Prop Stand(Composition scene, int slot, int member, SeededRandom random, PropKind kind, float x, float y, float footing, int group)
    {
        var line = scene.Recipe.Lines[slot];
        var shape = PropShapes.Of(kind);
        var size = line.SizeAt(kind, footing, member) * (1f + random.Range(-Placement.Jitter, Placement.Jitter));

        // What reaches in from an edge faces into the picture.
        var mirrored = shape.Has(PropTraits.Edge) ? x > Frame.Width / 2f : shape.Has(PropTraits.Asymmetric) && random.Chance(0.5f);
        return new Prop(kind, x, y, size, default, default, default, mirrored, default, line.Plane, slot, member, footing, group);
    }

    /// <summary><paramref name="p"/> in colours and a look of its own.</summary>
    private static Prop Dress(Composition scene, in Prop p, SeededRandom random)
    {
        var (color, accent) = PropColours.Pick(p.Kind, scene.Palette, random);
        var trim = PropColours.Trim(p.Kind, color, accent, random);
        return p with { Color = color, Accent = accent, Trim = trim, Look = LookOf(p.Shape, scene.Detail, random) };
    }

    /// <summary>
    /// A prop of member <paramref name="member"/> of line <paramref name="slot"/>'s company where its arrangement puts
    /// it beside <paramref name="leader"/>; not yet checked against the scene.
    /// </summary>
    public static Prop Companion(Composition scene, int slot, int member, in Prop leader, SeededRandom random)
    {
        var company = scene.Recipe.Lines[slot].Company[member];
        var kind = random.Pick(company.Kinds);
        var width = leader.Bounds.Width;
        switch (company.How)
        {
            case Arrangement.OnTop:
                var top = leader.Shape.Top;
                var (left, right) = leader.Mirrored ? (-top.Right, -top.Left) : (top.Left, top.Right);
                var reach = HalfWidth(kind) * scene.Recipe.Lines[slot].SizeAt(kind, leader.Footing, member);
                var (from, to) = (leader.X + (left * leader.Size) + reach, leader.X + (right * leader.Size) - reach);
                var x = from < to ? random.Range(from, to) : leader.X;
                return Make(scene, slot, member, random, kind, x, leader.Y + (top.Top * leader.Size), leader.Footing, leader.Group);
            case Arrangement.Beside:
                var side = random.Chance(0.5f) ? 1f : -1f;
                var apart = (width * random.Range(0.3f, 0.55f)) + (HalfWidth(kind) * scene.Recipe.Lines[slot].SizeAt(kind, leader.Footing, member) * random.Range(0.4f, 1f));
                var beside = leader.Footing + random.Range(-8f, 16f);
                return Make(scene, slot, member, random, kind, leader.X + (side * apart), beside, beside, leader.Group);
            default:
                var before = leader.Footing + random.Range(Layering.GroundStep + 2f, Layering.GroundStep + 34f);
                return Make(scene, slot, member, random, kind, leader.X + (random.Range(-0.45f, 0.45f) * width), before, before, leader.Group);
        }
    }

    /// <summary>True when <paramref name="prop"/> may stand where it is: inside the picture unless it reaches in from the edge, and off the backdrop's fixtures and the places it keeps clear.</summary>
    public static bool Suits(in Prop prop, Composition scene) =>
        (prop.Shape.Has(PropTraits.Edge) || Frame.Holds(prop.Bounds)) && ClearOf(prop.Bounds, scene.Recipe, scene.Fixtures);

    /// <summary>The number of props or companions between <paramref name="min"/> and <paramref name="max"/> a scene of <paramref name="density"/> has.</summary>
    private static int Count(int min, int max, float density, SeededRandom random)
    {
        var share = Math.Clamp(density + random.Range(-0.2f, 0.2f), 0f, 1f);
        return min + (int)MathF.Round((max - min) * share);
    }

    private static PropLook LookOf(PropShape shape, float density, SeededRandom random)
    {
        var parts = 0;
        for (var i = 0; i < shape.Parts.Count; i++)
        {
            if (random.Chance(0.5f))
            {
                parts |= 1 << i;
            }
        }

        var count = shape.Slots.Count == 0 ? 0 : random.Between(shape.FewestSlots, shape.Slots.Count);

        // A busier scene dresses more of its things in patterns; each kind's first pattern is its everyday one.
        var pattern = shape.Patterns.Count switch
        {
            0 => Pattern.Plain,
            1 => shape.Patterns[0],
            _ => random.Chance(0.3f + (0.45f * density)) ? shape.Patterns[random.Between(1, shape.Patterns.Count - 1)] : shape.Patterns[0],
        };
        return new PropLook((byte)parts, (byte)count, pattern, (byte)random.Below(shape.Poses));
    }

    private static float HalfWidth(PropKind kind)
    {
        var e = PropShapes.Of(kind).Extent;
        return Math.Max(-e.Left, e.Right);
    }

    private static Prop? Place(Composition scene, int slot, int group, Placed placed, SeededRandom random)
    {
        var line = scene.Recipe.Lines[slot];
        Prop? best = null;
        var room = -1f;
        for (var attempt = 0; attempt < Candidates; attempt++)
        {
            var kind = random.Pick(line.Kinds);
            var x = random.Range(line.Area.Left, line.Area.Right);
            var y = random.Range(line.Area.Top, line.Area.Bottom);
            var prop = Stand(scene, slot, -1, random, kind, x, y, y, group);
            if (!Suits(prop, scene) || !Layering.Fits(prop, placed.Props, placed.Boxes))
            {
                continue;
            }

            var space = Room(prop.Bounds, placed.Boxes);
            if (space > room)
            {
                (best, room) = (prop, space);
            }
        }

        return best is { } chosen ? Dress(scene, chosen, random) : null;
    }

    /// <summary>Adds the company of <paramref name="leader"/>, each companion at the first of a few places where it fits.</summary>
    private static void Gather(Composition scene, int slot, Prop leader, Placed placed, SeededRandom random)
    {
        var company = scene.Recipe.Lines[slot].Company;
        for (var m = 0; m < company.Count; m++)
        {
            var count = Count(company[m].Min, company[m].Max, scene.Detail, random);
            for (var i = 0; i < count; i++)
            {
                for (var attempt = 0; attempt < MemberTries; attempt++)
                {
                    var joined = Companion(scene, slot, m, leader, random);
                    if (Suits(joined, scene) && Layering.Fits(joined, placed.Props, placed.Boxes))
                    {
                        placed.Add(joined);
                        break;
                    }
                }
            }
        }
    }

    /// <summary>The gap between <paramref name="box"/> and the nearest of <paramref name="boxes"/>, or a large number when there is none.</summary>
    private static float Room(SKRect box, List<SKRect> boxes)
    {
        var room = float.MaxValue;
        foreach (var o in boxes)
        {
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

    /// <summary>
    /// The props placed so far and their bounds, kept side by side: every new candidate is checked against them all,
    /// many times over.
    /// </summary>
    private sealed class Placed
    {
        public List<Prop> Props { get; } = [];

        public List<SKRect> Boxes { get; } = [];

        public void Add(in Prop p)
        {
            Props.Add(p);
            Boxes.Add(p.Bounds);
        }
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
