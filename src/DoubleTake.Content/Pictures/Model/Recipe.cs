using SkiaSharp;

namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// What goes into a scene: its prop lines, its fixtures, and the places of its backdrop that must stay clear
/// (stall posts, a blackboard, bunting), all in picture pixels.
/// </summary>
internal sealed record Recipe(IReadOnlyList<Placement> Lines, IReadOnlyList<FixtureLine> Fixtures, IReadOnlyList<SKRect> KeepClear);
