using System.Numerics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Layout.Shapes;

/// <summary>
/// Puts what stands elsewhere on a landscape canvas in its place for the shape in use: a builder adds how
/// to place each such object in either shape, the placement is made at once, and again, in the order
/// added, each time the engine's screen turns. Nothing is rebuilt, so the state of the scene stays as it
/// was; what rests on another placement (the zoom's start values on the pictures' frames) is added after
/// it. A scene's canvas carries one, found from anything built under it.
/// </summary>
public sealed class LayoutSwitch : Component
{
    private readonly List<Action<bool>> placements = [];

    /// <summary>The switch of the canvas that <paramref name="node"/> is built under.</summary>
    public static LayoutSwitch Of(Transform node) =>
        node.GameObject.GetComponentInParent<LayoutSwitch>()
        ?? throw new InvalidOperationException($"'{node.GameObject.Name}' is not under a canvas with a layout switch");

    /// <summary>Adds a placement, given whether the canvas is landscape, and makes it for the shape in use.</summary>
    public void Add(Action<bool> place)
    {
        placements.Add(place);
        place(Engine.Screen.IsLandscape);
    }

    /// <summary>Places a node at a local position in canvas pixels.</summary>
    public void Place(Transform node, Shaped<Vector2> at) =>
        AddUnlessSame(at, landscape => node.LocalPosition = new Vector3(at.In(landscape), node.LocalPosition.Z));

    /// <summary>Sizes a drawn UI element.</summary>
    public void Size(Graphic graphic, Shaped<Vector2> size) => AddUnlessSame(size, landscape => graphic.Size = size.In(landscape));

    /// <summary>Places a world object at a world position.</summary>
    public void PlaceInWorld(Transform node, Shaped<Vector3> position) => AddUnlessSame(position, landscape => node.Position = position.In(landscape));

    /// <summary>Gives a drawn UI element the art of the shape in use, drawn at the size it is shown.</summary>
    public void Paint(Image image, Func<bool, Sprite> art) => Add(landscape => image.Sprite = art(landscape));

    /// <inheritdoc/>
    protected override void Awake() => Engine.Screen.ShapeChanged += Apply;

    /// <inheritdoc/>
    protected override void OnDestroy() => Engine.Screen.ShapeChanged -= Apply;

    // What is the same in both shapes is set once and needs no placement.
    private void AddUnlessSame<T>(Shaped<T> value, Action<bool> place)
    {
        if (value.IsSame)
        {
            place(false);
            return;
        }

        Add(place);
    }

    private void Apply()
    {
        var landscape = Engine.Screen.IsLandscape;
        foreach (var place in placements)
        {
            place(landscape);
        }
    }
}
