using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>
/// The description a picture is drawn from: a backdrop (fixed by theme, light, season, palette, seed, whether it is
/// mirrored and how much detail it carries, from 0 to 1), its fixtures, and props in drawing order. Differences are
/// made by editing a copy of <see cref="Props"/>; the backdrop and fixtures never change.
/// </summary>
internal sealed record Composition(
    ThemeKind Theme,
    TimeOfDay Time,
    Season Season,
    Palette Palette,
    ulong BackdropSeed,
    bool Mirror,
    float Detail,
    Recipe Recipe,
    IReadOnlyList<Fixture> Fixtures,
    IReadOnlyList<Prop> Props);
