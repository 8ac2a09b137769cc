namespace DoubleTake.Content.Pictures;

/// <summary>
/// The description a picture is drawn from: a backdrop (fixed by theme, light, palette and seed) and props in
/// drawing order. Differences are made by editing a copy of <see cref="Props"/>; the backdrop never changes.
/// </summary>
internal sealed record Scene(
    ThemeKind Theme,
    TimeOfDay Time,
    Palette Palette,
    ulong BackdropSeed,
    IReadOnlyList<Placement> Recipe,
    IReadOnlyList<Prop> Props);
