/*
 * Fills a spot array from a holder's children in child order, so a child's index is its entry, and
 * prunes inactive children.
 */
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Level;

/// <summary>The authoring steps both spot holders share.</summary>
internal static class PointHolder
{
    public static void Assign(Transform holder, Point?[] into)
    {
        for (var i = 0; i < holder.ChildCount; i++)
        {
            into[i] = holder.GetChild(i).GameObject.GetComponent<Point>();
        }
    }

    public static void DeleteInactiveChildren(Transform holder)
    {
        // Runs from the last child down, so destroying one leaves the indexes still to visit
        // unchanged.
        for (var i = holder.ChildCount - 1; i >= 0; i--)
        {
            var child = holder.GetChild(i).GameObject;
            if (!child.ActiveSelf)
            {
                child.Engine.DestroyImmediate(child);
            }
        }
    }
}
