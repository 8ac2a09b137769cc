using System.Numerics;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.FrontEnd;

/// <summary>
/// The drawn scroll bar: its handle stands where the value is, and a press or a drag along the track
/// sets the value from where the finger is.
/// </summary>
public sealed class ScrollBarTrack : Component, IPointerDownHandler, IDragHandler
{
    /// <summary>The value shown and set.</summary>
    public Scrollbar? scrollbar;

    /// <summary>The handle, a child of the track.</summary>
    public Transform? handle;

    /// <summary>A bar up and down (1 at the top); otherwise across (0 at the left).</summary>
    public bool vertical = true;

    /// <summary>How far the handle's centre travels from end to end, in canvas pixels.</summary>
    public float travel;

    /// <summary>The track has taken another length (the canvas turned): the handle travels <paramref name="newTravel"/>, standing at the value as it was.</summary>
    public void Refit(float newTravel)
    {
        travel = newTravel;
        if (scrollbar is not null)
        {
            Place(scrollbar.Value);
        }
    }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEvent e) => SetFrom(e.Position);

    /// <inheritdoc/>
    public void OnDrag(PointerEvent e) => SetFrom(e.Position);

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (scrollbar is null)
        {
            return;
        }

        scrollbar.ValueChanged += Place;
        Place(scrollbar.Value);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (scrollbar is not null)
        {
            scrollbar.ValueChanged -= Place;
        }
    }

    private void SetFrom(Vector2 position)
    {
        if (scrollbar is null || travel <= 0f)
        {
            return;
        }

        var local = Transform.InverseTransformPoint(new Vector3(position, 0f));
        scrollbar.Value = ((vertical ? local.Y : local.X) / travel) + 0.5f;
    }

    private void Place(float value)
    {
        if (handle is not null)
        {
            var along = (value - 0.5f) * travel;
            handle.LocalPosition = vertical ? new Vector3(0f, along, 0f) : new Vector3(along, 0f, 0f);
        }
    }
}
