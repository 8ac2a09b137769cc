using DoubleTake.Content.Detection;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Game.Custom;

/// <summary>A custom level read back from its files: its number, its two pictures and its spots in picture pixels.</summary>
public sealed record SavedCustomLevel(int Id, RgbaImage Main, RgbaImage Altered, IReadOnlyList<SpotCircle> Spots);
