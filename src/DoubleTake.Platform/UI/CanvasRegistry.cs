using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.UI;

/// <summary>
/// The woken canvases, and their shown graphics in drawing order: canvases by sorting order, then
/// hierarchy order. Drawing and pointer dispatch both read UI through it.
/// </summary>
internal sealed class CanvasRegistry
{
    private static readonly Comparison<Canvas> BySortingOrder = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.CreationOrder.CompareTo(b.CreationOrder);

    private readonly List<Canvas> all = [];
    private readonly List<Canvas> shown = [];

    public void Add(Canvas canvas) => all.Add(canvas);

    public void Remove(Canvas canvas) => all.Remove(canvas);

    /// <summary>Fills <paramref name="graphics"/> with the shown graphics, back to front.</summary>
    public void Collect(List<Graphic> graphics)
    {
        graphics.Clear();
        shown.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].IsActiveAndEnabled)
            {
                shown.Add(all[i]);
            }
        }

        shown.Sort(BySortingOrder);
        for (var i = 0; i < shown.Count; i++)
        {
            Walk(shown[i].Transform, graphics);
        }
    }

    private static void Walk(Transform node, List<Graphic> graphics)
    {
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                graphics.Add(graphic);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.ActiveInHierarchy && children[i].GameObject.GetComponent<Canvas>() is null)
            {
                Walk(children[i], graphics);
            }
        }
    }
}
