using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Detection;

namespace DoubleTake.Content.Tests.Detection;

/// <summary>A catalogue level's true spots, and what the import made of its two pictures.</summary>
public sealed record LevelDetection(LevelKind Kind, int Index, IReadOnlyList<SpotCircle> Truth, ImportResult Result)
{
    public override string ToString() => $"{Kind} {Index}";
}
