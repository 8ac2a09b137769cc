/*
 * Creates image and text objects for the ad screens and sets their transforms. The film and the
 * debugger panel build through Image and Label, which add the component to a new child of the
 * given parent and return it for further changes; the film then moves its parts with Pose.
 */
using System.Numerics;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Desktop.Ads;

/// <summary>Small builders for the ad screens' objects, in canvas pixels about their centres.</summary>
internal static class AdUi
{
    public static Image Image(Engine engine, string name, Transform parent, Sprite? sprite, Vector2 at, Vector2 size, Color colour)
    {
        var image = engine.CreateObject(name, parent).AddComponent<Image>();
        image.Transform.LocalPosition = new Vector3(at, 0f);
        image.Sprite = sprite;
        image.Size = size;
        image.Color = colour;
        // Off by default so that decoration takes no taps; backdrops and close buttons switch it
        // on afterwards.
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(Engine engine, string name, Transform parent, string text, Vector2 at, Vector2 size, float fontSize, Color colour, TextAlignment alignment = TextAlignment.Center)
    {
        var label = engine.CreateObject(name, parent).AddComponent<Text>();
        label.Transform.LocalPosition = new Vector3(at, 0f);
        label.Value = text;
        label.Size = size;
        label.FontSize = fontSize;
        label.Color = colour;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>Places a transform and sets its uniform scale and turn in one go.</summary>
    public static void Pose(Transform transform, Vector2 at, float scale, float angle = 0f)
    {
        // Overwrites position, scale and angle together, so leaving out the angle turns the object
        // back to 0.
        transform.LocalPosition = new Vector3(at, 0f);
        transform.LocalScale = new Vector3(scale, scale, 1f);
        transform.LocalAngle = angle;
    }
}
