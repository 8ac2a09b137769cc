using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Level;

/// <summary>The holder of a level's five spots on the lower copy.</summary>
public sealed class PointsBHandler : Component
{
    /// <summary>The holder's spots in child order; entry i pairs with entry i of the upper holder.</summary>
    public Point?[] allBPoints = new Point?[5];

    /// <summary>Authoring step: puts each child's spot into the entry of the child's index.</summary>
    public void AssignAllBPoints() => PointHolder.Assign(Transform, allBPoints);

    /// <summary>Authoring step: destroys every inactive child at once and keeps the active ones.</summary>
    public void DeleteTheChilds() => PointHolder.DeleteInactiveChildren(Transform);
}
