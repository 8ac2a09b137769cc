using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Level;

/// <summary>The holder of a level's five spots on the upper copy.</summary>
public sealed class PointsAHandler : Component
{
    /// <summary>The holder's spots in child order.</summary>
    public Point?[] allAPoints = new Point?[5];

    /// <summary>Authoring step: puts each child's spot into the entry of the child's index.</summary>
    public void AssignAllAPoints() => PointHolder.Assign(Transform, allAPoints);

    /// <summary>Authoring step: destroys every inactive child at once and keeps the active ones.</summary>
    public void DeleteTheChilds() => PointHolder.DeleteInactiveChildren(Transform);
}
