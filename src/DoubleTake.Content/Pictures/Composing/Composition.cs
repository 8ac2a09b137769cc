using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>
/// The description a picture is drawn from: a backdrop (fixed by theme, light, season, palette, seed and whether it
/// is mirrored), its fixtures, and props in drawing order. Differences are made by editing a copy of
/// <see cref="Props"/>; the backdrop and fixtures never change.
/// </summary>
internal sealed record Composition(
    ThemeKind Theme,
    TimeOfDay Time,
    Season Season,
    Palette Palette,
    ulong BackdropSeed,
    bool Mirror,
    Recipe Recipe,
    IReadOnlyList<Fixture> Fixtures,
    IReadOnlyList<Prop> Props);
