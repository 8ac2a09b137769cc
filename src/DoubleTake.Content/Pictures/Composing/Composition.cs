using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>
/// The description a picture is drawn from: a backdrop (fixed by theme, light, palette and seed) and props in
/// drawing order. Differences are made by editing a copy of <see cref="Props"/>; the backdrop never changes.
/// </summary>
internal sealed record Composition(
    ThemeKind Theme,
    TimeOfDay Time,
    Palette Palette,
    ulong BackdropSeed,
    IReadOnlyList<Placement> Recipe,
    IReadOnlyList<Prop> Props);
