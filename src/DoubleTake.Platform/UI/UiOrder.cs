/*
 * Rebuilds the list in Graphics on each Collect: active canvases are sorted, then walked. Walk
 * adds a node's graphics before its children's. The list instance is reused, so its contents hold
 * only until the next Collect.
 */
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.UI;

/// <summary>The shown UI graphics in drawing order: canvases by sorting order, then hierarchy order.</summary>
internal sealed class UiOrder
{
    /// <summary>
    /// List.Sort is unstable, so CreationOrder decides between equal sorting orders.
    /// </summary>
    private static readonly Comparison<Canvas> BySortingOrder = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.CreationOrder.CompareTo(b.CreationOrder);

    private readonly List<Canvas> canvases = [];

    public List<Graphic> Graphics { get; } = [];

    public void Collect(List<Canvas> all)
    {
        Graphics.Clear();
        canvases.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].IsActiveAndEnabled)
            {
                canvases.Add(all[i]);
            }
        }

        canvases.Sort(BySortingOrder);
        for (var i = 0; i < canvases.Count; i++)
        {
            Walk(canvases[i].Transform);
        }
    }

    private void Walk(Transform node)
    {
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                Graphics.Add(graphic);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // A nested canvas is left out here because Collect walks it by its own sorting order;
            // otherwise its graphics would appear twice.
            if (children[i].GameObject.ActiveInHierarchy && children[i].GameObject.GetComponent<Canvas>() is null)
            {
                Walk(children[i]);
            }
        }
    }
}
