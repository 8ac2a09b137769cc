using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Level;

/// <summary>A marker component with no fields and no behaviour.</summary>
public sealed class Wrong : Component
{
}
