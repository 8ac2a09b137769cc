using System.Numerics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Physics;
using DoubleTake.Platform.UI;

namespace DoubleTake.Platform.Input;

/// <summary>
/// Sends pointer events to the object under each finger: UI graphics that take taps first (topmost
/// first), then the nearest collider. A handler on the hit object or one of its parents gets the event.
/// A press that has travelled farther than <see cref="ClickSlop"/> is a drag: its release clicks nothing.
/// </summary>
internal sealed class PointerDispatcher
{
    /// <summary>How far (canvas pixels) a press may wander from where it went down and still click.</summary>
    public const float ClickSlop = 60f;

    private const int MaxPresses = 10;

    private readonly InputState input;
    private readonly CanvasRegistry canvases;
    private readonly PhysicsWorld physics;
    private readonly List<Graphic> graphics = [];
    private readonly List<RaycastHit> hits = [];
    private readonly Press[] presses = new Press[MaxPresses];
    private readonly PointerEvent e = new();
    private readonly Action<IPointerDownHandler, PointerEvent> sendDown = static (h, e) => h.OnPointerDown(e);
    private readonly Action<IDragHandler, PointerEvent> sendDrag = static (h, e) => h.OnDrag(e);
    private readonly Action<IPointerUpHandler, PointerEvent> sendUp = static (h, e) => h.OnPointerUp(e);
    private GameObject? hovered;

    public PointerDispatcher(InputState input, CanvasRegistry canvases, PhysicsWorld physics)
    {
        this.input = input;
        this.canvases = canvases;
        this.physics = physics;
    }

    public void Dispatch()
    {
        canvases.Collect(graphics);
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch);
                    break;
                case TouchPhase.Moved:
                    Drag(touch);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    End(touch);
                    break;
                case TouchPhase.Stationary:
                    break;
            }
        }

        if (input.HasPointer)
        {
            Hover(input.PointerPosition);
        }
    }

    /// <summary>The object a tap at the point would reach, or null.</summary>
    public GameObject? HitTest(Vector2 point)
    {
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var graphic = graphics[i];
            if (!graphic.RaycastTarget || graphic.GameObject.IsDestroyed)
            {
                continue;
            }

            // Something drawn at no size cannot be aimed at, though its edge lies on its centre.
            var rect = graphic.ScreenRect;
            if (rect.Width <= 0f || rect.Height <= 0f || !rect.Contains(point) || !Clipping.Lets(graphic.Transform, point))
            {
                continue;
            }

            return graphic.GameObject;
        }

        return physics.Raycast(point, hits, out var hit) ? hit.GameObject : null;
    }

    private static T? Handler<T>(GameObject? target)
        where T : class
    {
        var handling = Handling<T>(target);
        return handling is null ? null : First<T>(handling);
    }

    // The nearest object, the hit one or a parent, with a live handler of the kind.
    private static GameObject? Handling<T>(GameObject? target)
        where T : class
    {
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            if (First<T>(t.GameObject) is not null)
            {
                return t.GameObject;
            }
        }

        return null;
    }

    private static T? First<T>(GameObject gameObject)
        where T : class
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                return handler;
            }
        }

        return null;
    }

    // Presses, drags and releases reach every handler on the handling object, in component order, as
    // the parts of one object (a lens that moves and the image that follows it) all hear its drag.
    private void Each<T>(GameObject? target, Action<T, PointerEvent> send)
        where T : class
    {
        if (Handling<T>(target) is not { } handling)
        {
            return;
        }

        var components = handling.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                send(handler, e);
            }
        }
    }

    private void Begin(Touch touch)
    {
        if (Slot(touch.FingerId, create: true) is not { } slot)
        {
            return;
        }

        var target = HitTest(touch.Position);
        presses[slot] = new Press { InUse = true, FingerId = touch.FingerId, Target = target, Position = touch.Position };
        Fill(touch, target, target);
        Each<IPointerDownHandler>(target, sendDown);
    }

    private void Drag(Touch touch)
    {
        if (Slot(touch.FingerId, create: false) is not { } slot)
        {
            return;
        }

        if (Vector2.Distance(touch.Position, presses[slot].Position) > ClickSlop)
        {
            presses[slot].Dragged = true;
        }

        if (presses[slot].Target is not { IsDestroyed: false } target)
        {
            return;
        }

        Fill(touch, HitTest(touch.Position), target);
        e.PressPosition = presses[slot].Position;
        e.IsDragging = presses[slot].Dragged;
        Each<IDragHandler>(target, sendDrag);
    }

    private void End(Touch touch)
    {
        if (Slot(touch.FingerId, create: false) is not { } slot)
        {
            return;
        }

        var press = presses[slot];
        presses[slot] = default;
        if (press.Target is not { IsDestroyed: false } target)
        {
            return;
        }

        Fill(touch, HitTest(touch.Position), target);
        e.PressPosition = press.Position;
        e.IsDragging = press.Dragged;
        Each<IPointerUpHandler>(target, sendUp);
        if (touch.Phase != TouchPhase.Ended || press.Dragged)
        {
            return;
        }

        // Judged after the up handlers: a pressed look that shrank the target is undone by then, so a
        // release near its edge still clicks it.
        var current = HitTest(touch.Position);
        e.CurrentTarget = current;
        var clicked = Handler<IPointerClickHandler>(target);
        if (clicked is not null && clicked == Handler<IPointerClickHandler>(current))
        {
            clicked.OnPointerClick(e);
        }
    }

    private void Hover(Vector2 position)
    {
        var current = HitTest(position);
        e.PointerId = 0;
        e.Position = position;
        e.Delta = Vector2.Zero;
        e.CurrentTarget = current;
        e.IsDragging = false;
        if (current != hovered)
        {
            if (hovered is { IsDestroyed: false })
            {
                Handler<IPointerExitHandler>(hovered)?.OnPointerExit(e);
            }

            hovered = current;
            Handler<IPointerEnterHandler>(current)?.OnPointerEnter(e);
        }

        Handler<IPointerOverHandler>(current)?.OnPointerOver(e);
    }

    private void Fill(Touch touch, GameObject? current, GameObject? pressed)
    {
        e.PointerId = touch.FingerId;
        e.Position = touch.Position;
        e.Delta = touch.DeltaPosition;
        e.ClickCount = touch.TapCount;
        e.CurrentTarget = current;
        e.PressTarget = pressed;
        e.IsDragging = false;
        if (touch.Phase == TouchPhase.Began)
        {
            e.PressPosition = touch.Position;
        }
    }

    private int? Slot(int fingerId, bool create)
    {
        for (var i = 0; i < MaxPresses; i++)
        {
            if (presses[i].InUse && presses[i].FingerId == fingerId)
            {
                return i;
            }
        }

        if (!create)
        {
            return null;
        }

        for (var i = 0; i < MaxPresses; i++)
        {
            if (!presses[i].InUse)
            {
                return i;
            }
        }

        return null;
    }

    private struct Press
    {
        public bool InUse;
        public int FingerId;
        public GameObject? Target;
        public Vector2 Position;
        public bool Dragged;
    }
}
