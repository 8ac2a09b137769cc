using System.Numerics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.UI;

/// <summary>
/// A control's look while a finger holds it: a little smaller and darker. Released, it goes back to
/// how it stood, unless a tween has taken the scale or colour over meanwhile.
/// </summary>
internal sealed class PressedLook
{
    private const float Shrink = 0.93f;
    private const float Shade = 0.82f;

    private bool pressed;
    private Vector3 restScale;
    private Vector3 pressedScale;
    private Color restColour;
    private Color pressedColour;

    public void Press(Component control)
    {
        if (pressed)
        {
            return;
        }

        pressed = true;
        var transform = control.Transform;
        restScale = transform.LocalScale;
        pressedScale = restScale * Shrink;
        transform.LocalScale = pressedScale;
        if (control.GetComponent<Graphic>() is { } graphic)
        {
            restColour = graphic.Color;
            pressedColour = new Color(restColour.R * Shade, restColour.G * Shade, restColour.B * Shade, restColour.A);
            graphic.Color = pressedColour;
        }
    }

    public void Release(Component control)
    {
        if (!pressed)
        {
            return;
        }

        pressed = false;
        var transform = control.Transform;
        if (transform.LocalScale == pressedScale)
        {
            transform.LocalScale = restScale;
        }

        if (control.GetComponent<Graphic>() is { } graphic && graphic.Color == pressedColour)
        {
            graphic.Color = restColour;
        }
    }
}
