using System.Numerics;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Layout;

/// <summary>
/// Small builders for UI objects in canvas pixels. A place or a size that differs between the shapes
/// of the canvas is handed to the layout switch of the canvas the object is built under.
/// </summary>
internal static class Ui
{
    public static GameObject Node(Engine engine, string name, Transform parent, Shaped<Vector2> at)
    {
        var node = engine.CreateObject(name, parent);
        if (at.IsSame)
        {
            node.Transform.LocalPosition = new Vector3(at.Portrait, 0f);
        }
        else
        {
            LayoutSwitch.Of(parent).Place(node.Transform, at);
        }

        return node;
    }

    public static Image Image(Engine engine, string name, Transform parent, Sprite? sprite, Shaped<Vector2> at, Shaped<Vector2> size, Color? colour = null, bool takesTaps = false)
    {
        var image = Node(engine, name, parent, at).AddComponent<Image>();
        image.Sprite = sprite;
        Size(image, size);
        image.Color = colour ?? Color.White;
        image.RaycastTarget = takesTaps;
        return image;
    }

    public static Text Label(Engine engine, string name, Transform parent, string text, Shaped<Vector2> at, Shaped<Vector2> size, float fontSize, Color colour, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Node(engine, name, parent, at).AddComponent<Text>();
        label.Value = text;
        Size(label, size);
        label.FontSize = fontSize;
        label.Color = colour;
        label.Alignment = alignment;
        return label;
    }

    public static Button Button(Engine engine, string name, Transform parent, Sprite background, Shaped<Vector2> at, Shaped<Vector2> size, Action onClick)
    {
        var image = Image(engine, name, parent, background, at, size, takesTaps: true);
        var button = image.GameObject.AddComponent<Button>();
        button.Bind(onClick);
        return button;
    }

    /// <summary>A full-screen dimmer that also stops taps reaching what lies under a panel.</summary>
    public static Image Dimmer(Engine engine, string name, Transform parent, float alpha) =>
        Image(engine, name, parent, null, LevelLayout.Centre, LevelLayout.CanvasSize, new Color(0.03f, 0.06f, 0.12f, alpha), takesTaps: true);

    /// <summary>A dimmer as large as the canvas about its parent's centre, which stands at the canvas's centre.</summary>
    public static Image CentredDimmer(Engine engine, string name, Transform parent, float alpha) =>
        Image(engine, name, parent, null, Vector2.Zero, LevelLayout.CanvasSize, new Color(0.03f, 0.06f, 0.12f, alpha), takesTaps: true);

    private static void Size(Graphic graphic, Shaped<Vector2> size)
    {
        if (size.IsSame)
        {
            graphic.Size = size.Portrait;
        }
        else
        {
            LayoutSwitch.Of(graphic.Transform).Size(graphic, size);
        }
    }
}
