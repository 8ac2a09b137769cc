using DoubleTake.Game.Level;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Physics;

namespace DoubleTake.Game.View;

/// <summary>
/// A tap on the lens that does not drag it lands on what lies beneath, as if the lens were not there: a press
/// that rested a frame turns the judging of wrong taps on, as a finger resting on a picture does.
/// </summary>
public sealed class LensTap : Component, IPointerClickHandler, IPointerDownHandler
{
    private readonly List<RaycastHit> hits = [];
    private bool pressed;
    private bool rested;

    /// <summary>Every layer a tap can reach, the lens's own excepted.</summary>
    public static int Beneath(int lensLayer) => Layers.DefaultRaycastMask & ~(1 << lensLayer);

    /// <inheritdoc/>
    public void OnPointerDown(PointerEvent e)
    {
        pressed = true;
        rested = false;
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent e)
    {
        if (rested && GameManager.remainingPoints >= 1)
        {
            DragTile1.instance?.pinchZoom?.ActivateWrongDetection();
        }

        if (Engine.Physics.Raycast(e.Position, hits, out var hit, Beneath(GameObject.Layer)) && ClickHandler(hit.GameObject) is { } handler)
        {
            handler.OnPointerClick(e);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Engine.Input;
        if (!pressed)
        {
            return;
        }

        if (input.TouchCount == 0)
        {
            pressed = false;
        }
        else if (input.TouchCount == 1 && input.GetTouch(0).Phase == TouchPhase.Stationary)
        {
            rested = true;
        }
    }

    // The hit object's or its nearest parent's, as a tap's own click would reach.
    private static IPointerClickHandler? ClickHandler(GameObject target)
    {
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerClickHandler handler && components[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }
}
