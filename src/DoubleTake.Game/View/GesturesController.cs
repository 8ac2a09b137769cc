using System.Globalization;
using System.Numerics;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.View;

/// <summary>
/// A simpler zoom and pan of two drawn pairs: keys A, D, S and W shift the content pair while it still
/// overhangs the frame, and a pinch or the wheel scales the pairs in two fixed stages with tweens,
/// only while the picture pivot ("ParentObject") is at rest.
/// </summary>
public sealed class GesturesController : Component
{
    // The content's first stage of zooming out; the frame pair follows at the second.
    private const float ContentOut = 0.93552f;
    private const float FrameOut = 0.5f;
    private const float Step = 1.5f;

    /// <summary>The first controller created.</summary>
    public static GesturesController? Instance;

    /// <summary>Base duration of the scale tweens, seconds.</summary>
    public float transitionDuration;

    /// <summary>The content pair: element 0 is measured, both are moved and scaled.</summary>
    public List<SpriteRenderer> ZoomInElement = [];

    /// <summary>The frame pair: element 0 is measured, both are scaled.</summary>
    public List<SpriteRenderer> ZoomOutElement = [];

    private Rect Content => ZoomInElement[0].Bounds;

    private Rect Frame => ZoomOutElement[0].Bounds;

    /// <summary>Shifts the content right while its left edge is outside the frame's.</summary>
    public void moveLeftward() => Pan(Content.X < Frame.X, new Vector2(Step, 0f), "This Code is associated with left direction");

    /// <summary>Shifts the content left while its right edge is outside the frame's.</summary>
    public void moveRightWard() => Pan(Content.XMax > Frame.XMax, new Vector2(-Step, 0f), "This Code is associated with right direction");

    /// <summary>Shifts the content up while its bottom edge is outside the frame's.</summary>
    public void MoveDownward() => Pan(Content.Y < Frame.Y, new Vector2(0f, Step), "This Code is associated with upward direction");

    /// <summary>Shifts the content down while its top edge is more than 1 unit above the frame's.</summary>
    public void MoveUpward() => Pan(Content.YMax > Frame.YMax + 1f, new Vector2(0f, -Step), "This Code is associated with downward direction");

    /// <summary>One zoom request: below 0 zooms out a stage, 0 or more brings the frame pair back.</summary>
    public void zoom(float increment)
    {
        Engine.Log.Error(increment.ToString(CultureInfo.InvariantCulture));
        if (Engine.Find("ParentObject") is not { } pivot || !Same(pivot.Transform.LocalScale, 1f))
        {
            return;
        }

        if (increment < 0f)
        {
            if (Same(ZoomInElement[0].Transform.LocalScale, ContentOut))
            {
                ScaleBoth(ZoomOutElement, FrameOut, transitionDuration);
            }
            else
            {
                ScaleBoth(ZoomInElement, ContentOut, transitionDuration);
            }

            return;
        }

        ScaleBoth(ZoomOutElement, 1f, 2f * transitionDuration);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (!Slot.IsLive(Instance, this))
        {
            Instance = this;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Engine.Input;
        if (input.GetKey(Key.A))
        {
            moveLeftward();
        }

        if (input.GetKey(Key.D))
        {
            moveRightWard();
        }

        if (input.GetKey(Key.S))
        {
            MoveDownward();
        }

        if (input.GetKey(Key.W))
        {
            MoveUpward();
        }

        if (input.TouchCount == 2)
        {
            var first = input.GetTouch(0);
            var second = input.GetTouch(1);
            var now = (first.Position - second.Position).Length();
            var before = ((first.Position - first.DeltaPosition) - (second.Position - second.DeltaPosition)).Length();
            zoom((now - before) * 0.01f);
        }

        zoom(input.Wheel);
    }

    private static bool Same(Vector3 scale, float uniform) => Vector3.DistanceSquared(scale, new Vector3(uniform)) < 1e-10f;

    private static void ScaleBoth(List<SpriteRenderer> pair, float scale, float duration)
    {
        for (var i = 0; i < pair.Count; i++)
        {
            pair[i].Transform.ScaleTo(scale, duration);
        }
    }

    private void Pan(bool overhangs, Vector2 shift, string line)
    {
        if (overhangs)
        {
            for (var i = 0; i < ZoomInElement.Count; i++)
            {
                var t = ZoomInElement[i].Transform;
                t.Position += new Vector3(shift, 0f);
            }
        }

        Engine.Log.Error(line);
    }
}
