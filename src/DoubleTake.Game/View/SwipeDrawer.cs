using System.Numerics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.View;

/// <summary>Draws a line along each swipe with the line drawer on its object.</summary>
public sealed class SwipeDrawer : Component
{
    private LineRenderer? lineRenderer;

    /// <summary>Depth in front of the camera at which the line's points are placed.</summary>
    public float zOffset = 10f;

    /// <summary>Puts the line on the swipe, from its newer point to its older one.</summary>
    public void SwipeDetector_OnSwipe(SwipeData data)
    {
        if (lineRenderer is not null && Engine.MainCamera is { } camera)
        {
            lineRenderer.PositionCount = 2;
            lineRenderer.SetPosition(0, camera.ScreenToWorldPoint(new Vector3(data.StartPosition, zOffset)));
            lineRenderer.SetPosition(1, camera.ScreenToWorldPoint(new Vector3(data.EndPosition, zOffset)));
        }

        Engine.Log.Error("Code is reaching here");
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        lineRenderer = GetComponent<LineRenderer>();
        SwipeDetector.OnSwipe(Engine).Add(SwipeDetector_OnSwipe);
    }
}
