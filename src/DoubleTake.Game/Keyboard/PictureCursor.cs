using System.Numerics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Physics;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Keyboard;

/// <summary>
/// The keyboard's cursor over the pictures: a reticle on the first picture, where Enter taps, and a faint one at the
/// same place on the second. It keeps to the part of the picture its frame shows, held there as a share of it, so a
/// turn of the canvas keeps it on the same place of the picture; pushed against the frame, it pans a zoomed picture.
/// </summary>
internal sealed class PictureCursor(Image mark, Image twin, BoxCollider frame, BoxCollider twinFrame)
{
    // The middle of the frame, at first.
    private Vector2 share = new(0.5f, 0.5f);

    /// <summary>Whether the cursor is out.</summary>
    public bool IsOut { get; private set; }

    /// <summary>Where the cursor taps, in canvas pixels.</summary>
    public Vector2 Point => At(Window(frame), share);

    /// <summary>Brings the cursor out where it was last, or puts it away.</summary>
    public void Toggle() => IsOut = !IsOut;

    /// <summary>
    /// Moves the cursor <paramref name="pixels"/> across the canvas; returns the part of the move the frame's edge
    /// stopped, so a zoomed picture can pan by it.
    /// </summary>
    public Vector2 Move(Vector2 pixels)
    {
        var window = Window(frame);
        var wanted = At(window, share) + pixels;
        var kept = Vector2.Clamp(wanted, new Vector2(window.X, window.Y), new Vector2(window.XMax, window.YMax));
        share = new Vector2((kept.X - window.X) / window.Width, (kept.Y - window.Y) / window.Height);
        return wanted - kept;
    }

    /// <summary>Lays the two marks where the cursor is, shown while it is out and <paramref name="shown"/>.</summary>
    public void Show(bool shown)
    {
        mark.Enabled = twin.Enabled = IsOut && shown;
        if (mark.Enabled)
        {
            mark.Transform.LocalPosition = new Vector3(Point, 0f);
            twin.Transform.LocalPosition = new Vector3(At(Window(twinFrame), share), 0f);
        }
    }

    private static Vector2 At(Rect window, Vector2 share) => new(window.X + (share.X * window.Width), window.Y + (share.Y * window.Height));

    // The part of a picture its frame shows, where a tap is judged.
    private static Rect Window(BoxCollider collider) => Graphic.ToScreenRect(collider.Transform, collider.Size, collider.Engine.MainCamera);
}
