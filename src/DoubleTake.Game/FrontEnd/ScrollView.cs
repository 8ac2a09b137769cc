using System.Numerics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.FrontEnd;

/// <summary>
/// A view whose content slides along one axis inside its mask, moved by a drag, the wheel over it, or
/// its scroll bar. The bar's value is the truth (1 at the top of a column, 0 at the start of a row) and
/// the content follows it. Only a drag past the click slop scrolls, so a press that scrolls is never
/// also taken as a tap on what it began on.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    /// <summary>What slides; laid out at the top (or start) of the view.</summary>
    public Transform? content;

    /// <summary>The value the content follows.</summary>
    public Scrollbar? scrollbar;

    /// <summary>A column that scrolls up and down; otherwise a row that scrolls sideways.</summary>
    public bool vertical = true;

    /// <summary>How far the content can slide, in canvas pixels: its length less the view's.</summary>
    public float range;

    /// <summary>Canvas pixels a wheel notch moves.</summary>
    public float wheelStep = 200f;

    /// <summary>Panels that cover the view; while one is shown the wheel leaves the view alone.</summary>
    public GameObject[] blockers = [];

    // What a revealed entry keeps clear of the window's edge, for its shadow and the keyboard's ring.
    private const float Room = 16f;

    private Vector3 start;

    /// <summary>
    /// The view and its content have taken another size (the canvas turned): the content stands again
    /// from <paramref name="contentStart"/>, its top or start, and slides over <paramref name="newRange"/>,
    /// at the bar's value as it was.
    /// </summary>
    public void Refit(Vector3 contentStart, float newRange)
    {
        start = contentStart;
        range = newRange;
        if (scrollbar is not null)
        {
            Follow(scrollbar.Value);
        }
    }

    /// <summary>Scrolls just far enough for <paramref name="target"/> (canvas pixels) to show whole, with room about it.</summary>
    public void Reveal(Rect target)
    {
        if (GetComponent<Mask>() is not { } mask)
        {
            return;
        }

        var window = mask.ScreenRect;
        var (low, high, from, to) = vertical
            ? (target.Y - Room, target.YMax + Room, window.Y, window.YMax)
            : (target.X - Room, target.XMax + Room, window.X, window.XMax);

        // Moving the content up a column, or right along a row, brings in what lies below or to the left.
        Scroll(low < from ? from - low : high > to ? to - high : 0f);
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEvent e)
    {
        if (e.IsDragging)
        {
            Scroll(vertical ? e.Delta.Y : e.Delta.X);
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (content is null || scrollbar is null)
        {
            return;
        }

        start = content.LocalPosition;
        scrollbar.ValueChanged += Follow;
        Follow(scrollbar.Value);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var notches = Engine.Input.Wheel;
        if (notches == 0f || Blocked() || GetComponent<Mask>() is not { } mask || !mask.ScreenRect.Contains(Engine.Input.PointerPosition))
        {
            return;
        }

        // Away from the player goes up a column, and back along a row.
        Scroll(notches * wheelStep * (vertical ? -1f : 1f));
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (scrollbar is not null)
        {
            scrollbar.ValueChanged -= Follow;
        }
    }

    // Moves the content with a finger that travelled this far: up a column, or right along a row.
    private void Scroll(float pixels)
    {
        if (scrollbar is not null && range > 0f)
        {
            scrollbar.Value -= pixels / range;
        }
    }

    private void Follow(float value)
    {
        if (content is not null)
        {
            content.LocalPosition = vertical
                ? start + new Vector3(0f, (1f - value) * range, 0f)
                : start - new Vector3(value * range, 0f, 0f);
        }
    }

    private bool Blocked()
    {
        foreach (var blocker in blockers)
        {
            if (blocker.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }
}
