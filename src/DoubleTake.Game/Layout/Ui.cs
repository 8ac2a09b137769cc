using System.Numerics;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Layout;

/// <summary>Small builders for UI objects in canvas pixels.</summary>
internal static class Ui
{
    public static GameObject Node(Engine engine, string name, Transform parent, Vector2 at)
    {
        var node = engine.CreateObject(name, parent);
        node.Transform.LocalPosition = new Vector3(at, 0f);
        return node;
    }

    public static Image Image(Engine engine, string name, Transform parent, Sprite? sprite, Vector2 at, Vector2 size, Color? colour = null, bool takesTaps = false)
    {
        var image = Node(engine, name, parent, at).AddComponent<Image>();
        image.Sprite = sprite;
        image.Size = size;
        image.Color = colour ?? Color.White;
        image.RaycastTarget = takesTaps;
        return image;
    }

    public static Text Label(Engine engine, string name, Transform parent, string text, Vector2 at, Vector2 size, float fontSize, Color colour, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Node(engine, name, parent, at).AddComponent<Text>();
        label.Value = text;
        label.Size = size;
        label.FontSize = fontSize;
        label.Color = colour;
        label.Alignment = alignment;
        return label;
    }

    public static Button Button(Engine engine, string name, Transform parent, Sprite background, Vector2 at, Vector2 size, Action onClick)
    {
        var image = Image(engine, name, parent, background, at, size, takesTaps: true);
        var button = image.GameObject.AddComponent<Button>();
        button.Bind(onClick);
        return button;
    }

    /// <summary>A full-screen dimmer that also stops taps reaching what lies under a panel.</summary>
    public static Image Dimmer(Engine engine, string name, Transform parent, float alpha) =>
        Image(engine, name, parent, null, LevelLayout.Canvas / 2f, LevelLayout.Canvas, new Color(0.03f, 0.06f, 0.12f, alpha), takesTaps: true);
}
