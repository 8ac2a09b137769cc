using System.Numerics;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Level;
using DoubleTake.Game.Tutorial;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.View;

/// <summary>
/// Pinch zoom and pan of one picture, kept in step with <see cref="secondImage"/>: the picture hangs
/// from a pivot ("ParentObject") that is moved under the pinch centre and scaled there. It is also the
/// switch of wrong-tap judging: off while fingers pan or pinch, on for a single finger resting still.
/// The pan bounds are measured from where the picture rests in its frame; when the layout moves the
/// frame, <see cref="FollowFrame"/> takes the start values along.
/// </summary>
public sealed class PinchZoom : Component
{
    // Half the picture's width at scale 1: the horizontal pan bound per unit of zoom.
    private const float HalfWidth = 4.46f;

    /// <summary>Scale change in each frame of pinching.</summary>
    public float scale_factor = 0.15f;

    /// <summary>Largest scale of the pivot.</summary>
    public float MAXSCALE = 2.0f;

    /// <summary>Smallest scale of the pivot.</summary>
    public float MIN_SCALE = 0.6f;

    /// <summary>True while the pointer is over this picture's tap receiver.</summary>
    public bool isMousePressed;

    /// <summary>Marker at the picture's top edge, inside the picture.</summary>
    public GameObject? ObjectTop;

    /// <summary>Marker at the picture's centre, inside the picture.</summary>
    public GameObject? ObjectCenter;

    /// <summary>The other picture, kept in step with this one.</summary>
    public GameObject? secondImage;

    /// <summary>Panels that block zoom and pan while any of them is shown.</summary>
    public List<GameObject> popUpPanels = [];

    /// <summary>How many double taps have put this zoomed picture back; its receiver tells a double tap by it.</summary>
    public int doubleTapResets;

    private Vector2 prevDist;
    private Vector2 curDist;
    private Vector2 midPoint;
    private Vector3 originalPos;
    private float StartDiff;
    private float StartPos;

    // Where the picture rests, from its container's position: what the layout may move.
    private Vector3 restFromContainer;

    // The pivot point of the last scaleFromPosition, one value for the pair (see RememberPivot). "None
    // yet" compares unequal to every point, so the first pinch always moves the pivot.
    private Vector3 prevPos = new(float.NaN);

    /// <summary>The pivot between the picture and its container, made when the picture is created.</summary>
    public GameObject parentObject { get; private set; } = null!;

    /// <summary>The pivot's transform: its scale is the zoom.</summary>
    internal Transform Pivot => parentObject.Transform;

    /// <summary>Where the picture rests in its frame, unzoomed.</summary>
    internal Vector3 RestPosition => originalPos;

    /// <summary>Whether the picture is enlarged (or shrunk under the fingers), so that a double tap would put it back.</summary>
    public bool IsZoomed => Pivot.LocalScale.X != 1f || Pivot.LocalScale.Y != 1f;

    /// <summary>Turns wrong-tap judging on for both receivers.</summary>
    public void ActivateWrongDetection() => SetJudging(true);

    /// <summary>Turns wrong-tap judging off for both receivers.</summary>
    public void DeactivateWrongDetection() => SetJudging(false);

    /// <summary>Puts pivot and picture back as they were at the start.</summary>
    public void ResetScaleOFParent()
    {
        Pivot.LocalScale = Vector3.One;
        Pivot.Position = new Vector3(-originalPos.X, -originalPos.Y, originalPos.Z);
        Transform.Position = originalPos;

        // The pivot has left the last pinch point, so a pinch there again must move it back.
        RememberPivot(new Vector3(float.NaN));
    }

    /// <summary>
    /// The picture's container has moved (the canvas turned), taking pivot and picture along as they
    /// were, zoomed or not: the start position and height follow it, so the pan bounds and the reset
    /// keep to the frame. Before the set-up there is nothing to follow; the set-up reads the new place.
    /// </summary>
    public void FollowFrame()
    {
        if (parentObject is null || Pivot.Parent is not { } container)
        {
            return;
        }

        var moved = container.Position + restFromContainer - originalPos;
        originalPos += moved;
        StartPos += moved.Y;
        RememberPivot(new Vector3(float.NaN));
    }

    /// <summary>The two-finger part of the per-frame step: a pinch frame, or the end of a pinch.</summary>
    public void checkForMultiTouch()
    {
        var input = Engine.Input;
        if (input.TouchCount != 2)
        {
            return;
        }

        var first = input.GetTouch(0);
        var second = input.GetTouch(1);
        if (first.Phase == TouchPhase.Moved && second.Phase == TouchPhase.Moved)
        {
            Pinch(first, second);
        }
        else if (IsOver(first.Phase) || IsOver(second.Phase))
        {
            EndPinch();
        }
    }

    /// <summary>Sets the pivot's scale about a world point, keeping the picture where it is on screen.</summary>
    public void scaleFromPosition(Vector3 scale, Vector3 fromPos)
    {
        if (fromPos != prevPos)
        {
            // The picture's depth is kept: its world z, read before the pivot moves, becomes its local z.
            var z = Transform.Position.Z;
            var p0 = Pivot.Position;
            Pivot.Position = fromPos;
            var p1 = Pivot.Position;
            var s = Pivot.LocalScale;
            var local = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(local.X - ((p1.X - p0.X) / s.X), local.Y - ((p1.Y - p0.Y) / s.Y), z);
        }

        Pivot.LocalScale = scale;
        RememberPivot(fromPos);
    }

    /// <summary>Gives the other picture and its pivot this picture's and this pivot's local state.</summary>
    public void SameTransform()
    {
        if (secondImage is null)
        {
            return;
        }

        var other = secondImage.Transform;
        other.LocalPosition = Transform.LocalPosition;
        other.LocalScale = Transform.LocalScale;
        other.LocalAngle = Transform.LocalAngle;
        if (Partner is { } partner)
        {
            partner.Pivot.LocalScale = Pivot.LocalScale;
            partner.Pivot.LocalPosition = Pivot.LocalPosition;
        }
    }

    /// <summary>What a tap receiver reports: the pointer is over its picture, or has left it.</summary>
    internal static void Hover(PinchZoom? zoom, bool over)
    {
        if (zoom is not null)
        {
            zoom.isMousePressed = over;
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        parentObject = Engine.CreateObject("ParentObject", Transform.Parent);
        var p = Transform.Position;
        Pivot.Position = new Vector3(-p.X, -p.Y, p.Z);
        Transform.SetParent(Pivot, worldPositionStays: true);
        originalPos = Transform.Position;
        restFromContainer = originalPos - (Pivot.Parent?.Position ?? Vector3.Zero);
        isMousePressed = false;
        StartPos = MarkerY(ObjectCenter);
        StartDiff = MarkerY(ObjectTop) - StartPos;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Engine.Input;
        if (input.TouchCount == 0 && Pivot.LocalScale.Y < 1f)
        {
            ResetScaleOFParent();
        }

        if (!isMousePressed || AnyPanelShown())
        {
            return;
        }

        if (input.TouchCount == 1)
        {
            SingleFinger(input.GetTouch(0));
        }

        checkForMultiTouch();
        SameTransform();
    }

    private static bool IsOver(TouchPhase phase) => phase is TouchPhase.Ended or TouchPhase.Canceled;

    private static void SetJudging(bool on)
    {
        if (DragTile1.instance is { } upper)
        {
            upper.canCheckMistake = on;
        }

        if (DragTile2.instance is { } lower)
        {
            lower.canCheckMistake = on;
        }
    }

    /// <summary>What any zoom does besides: a shown hint is taken down, and the tutorial's zoom step is done.</summary>
    internal static void ZoomStarts()
    {
        TakeDownHint();
        TutorialManager.Instance?.FinishZoomTutorial();
    }

    private static void TakeDownHint()
    {
        if (CustomManager.Instance is not { } manager)
        {
            return;
        }

        foreach (var highlight in (ReadOnlySpan<GameObject?>)[manager.hintSpot, manager.hintSpotB])
        {
            if (highlight?.GetComponent<Mask>() is { } mask)
            {
                mask.Enabled = false;
            }
        }

        manager.blackOverlay?.SetActive(false);
    }

    private PinchZoom? Partner => secondImage?.GetComponent<PinchZoom>();

    private void SingleFinger(in Touch touch)
    {
        var s = Pivot.LocalScale;
        if (touch.Phase == TouchPhase.Moved && (s.X > MIN_SCALE || s.Y > MIN_SCALE))
        {
            DeactivateWrongDetection();
            var p = Transform.Position;
            var moved = Clamp(new Vector2(p.X, p.Y) + FingerTravel(touch));
            Transform.Position = new Vector3(moved, p.Z);
        }
        else if (touch.Phase == TouchPhase.Began && touch.TapCount == 2)
        {
            if (IsZoomed)
            {
                doubleTapResets++;
            }

            ResetScaleOFParent();
        }
        else if (touch.Phase == TouchPhase.Stationary && GameManager.remainingPoints >= 1)
        {
            ActivateWrongDetection();
        }
    }

    // The finger's movement in world units, so the picture under it moves exactly as far as it on the canvas.
    private Vector2 FingerTravel(in Touch touch) => WorldTravel(touch.Position - touch.DeltaPosition, touch.Position);

    /// <summary>A move between two canvas points in world units, so what follows it moves exactly as far on the canvas.</summary>
    internal Vector2 WorldTravel(Vector2 from, Vector2 to)
    {
        if (Engine.MainCamera is not { } camera)
        {
            return Vector2.Zero;
        }

        var now = camera.ScreenToWorldPoint(new Vector3(to, 0f));
        var before = camera.ScreenToWorldPoint(new Vector3(from, 0f));
        return new Vector2(now.X - before.X, now.Y - before.Y);
    }

    private void Pinch(in Touch first, in Touch second)
    {
        ZoomStarts();
        DeactivateWrongDetection();
        if (Engine.MainCamera is { } camera)
        {
            var centre = camera.ScreenToWorldPoint(new Vector3((first.Position + second.Position) / 2f, 0f));
            midPoint = new Vector2(centre.X, centre.Y);
        }

        curDist = first.Position - second.Position;
        prevDist = (first.Position - first.DeltaPosition) - (second.Position - second.DeltaPosition);
        var change = curDist.Length() - prevDist.Length();
        var s = Pivot.LocalScale;
        var at = new Vector3(midPoint, 0f);
        if (change > 0f && s.X < MAXSCALE && s.Y < MAXSCALE)
        {
            scaleFromPosition(new Vector3(MathF.Min(MAXSCALE, s.X + scale_factor), MathF.Min(MAXSCALE, s.Y + scale_factor), 1f), at);
        }
        else if (change < 0f && s.X > MIN_SCALE && s.Y > MIN_SCALE)
        {
            scaleFromPosition(new Vector3(MathF.Max(MIN_SCALE, s.X - scale_factor), MathF.Max(MIN_SCALE, s.Y - scale_factor), 1f), at);
        }
    }

    private void EndPinch()
    {
        DeactivateWrongDetection();
        var s = Pivot.LocalScale;
        if (s.X < 1f || s.Y < 1f)
        {
            ResetScaleOFParent();
            return;
        }

        var p = Transform.Position;
        Transform.Position = new Vector3(Clamp(new Vector2(p.X, p.Y)), p.Z);
    }

    /// <summary>
    /// Keeps a picture position inside the pan bounds of the current zoom: across, half the width the zoom has added
    /// either side of where the picture rests (the world's middle in portrait); up and down, as far as the picture's
    /// upper half has grown.
    /// </summary>
    internal Vector2 Clamp(Vector2 at)
    {
        var s = Pivot.LocalScale;
        var x = at.X - originalPos.X;
        if (x > (s.X - 1f) * HalfWidth)
        {
            x = (s.X - 1f) * HalfWidth;
        }

        if (x < (s.X - 1f) * -HalfWidth)
        {
            x = (s.X - 1f) * -HalfWidth;
        }

        var grown = MarkerY(ObjectTop) - MarkerY(ObjectCenter) - StartDiff;
        var y = at.Y;
        if (y < StartPos - grown)
        {
            y = StartPos - grown;
        }
        else if (y > StartPos + grown)
        {
            y = StartPos + grown;
        }

        return new Vector2(originalPos.X + x, y);
    }

    /// <summary>Whether one of the panels that block zoom and pan is shown.</summary>
    internal bool AnyPanelShown()
    {
        for (var i = 0; i < popUpPanels.Count; i++)
        {
            if (popUpPanels[i].ActiveSelf)
            {
                return true;
            }
        }

        return false;
    }

    // A missing marker stands at the picture's own place, which leaves no room to pan up or down.
    private float MarkerY(GameObject? marker) => (marker ?? GameObject).Transform.Position.Y;

    // The last pivot point is one value for both pictures of the pair.
    private void RememberPivot(Vector3 point)
    {
        prevPos = point;
        if (Partner is { } partner)
        {
            partner.prevPos = point;
        }
    }
}
