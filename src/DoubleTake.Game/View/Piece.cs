using System.Numerics;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.View;

/// <summary>
/// The lens's movement: it rides 3.5 units above the dragging finger and stays where it is dropped;
/// otherwise it glides a quarter of the way to <see cref="moveTo"/> each frame.
/// </summary>
public sealed class Piece : Component, IDragHandler, IPointerUpHandler
{
    // How far above the finger the lens rides, so the finger never covers it.
    private const float AboveFinger = 3.5f;

    // Close enough to the target to snap onto it.
    private const float Snap = 0.01f;

    /// <summary>Target of the glide, in the lens's local coordinates.</summary>
    public Vector3 moveTo;

    /// <summary>True from the first drag frame until the release.</summary>
    public bool draging;

    /// <summary>While true the piece neither glides nor follows drags.</summary>
    public bool done;

    /// <summary>Sets the target of the glide.</summary>
    public void SetMoveTo(Vector3 newMoveTo) => moveTo = newMoveTo;

    /// <summary>Sets the lens's local scale.</summary>
    public void SetScale(Vector3 newScale) => Transform.LocalScale = newScale;

    /// <summary>One glide step towards <see cref="moveTo"/>; the enlarged image follows.</summary>
    public void MoveToUpdate()
    {
        var position = Transform.LocalPosition;
        if (Vector3.Distance(position, moveTo) <= Snap)
        {
            return;
        }

        position += (moveTo - position) * 0.25f;
        Transform.LocalPosition = Vector3.Distance(position, moveTo) <= Snap ? moveTo : position;
        GetComponent<Zoom>()?.UpdateZoomImage();
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEvent e)
    {
        if (done || Engine.MainCamera is not { } camera)
        {
            return;
        }

        var finger = camera.ScreenToWorldPoint(new Vector3(Engine.Input.PointerPosition, 0f));
        Transform.Position = new Vector3(finger.X, finger.Y + AboveFinger, Transform.Position.Z);
        Transform.Angle = 0f;
        draging = true;
        moveTo = Transform.Position;
    }

    /// <inheritdoc/>
    public void OnPointerUp(PointerEvent e) => draging = false;

    /// <inheritdoc/>
    protected override void Awake() => moveTo = Transform.LocalPosition;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!done && !draging)
        {
            MoveToUpdate();
        }
    }
}
