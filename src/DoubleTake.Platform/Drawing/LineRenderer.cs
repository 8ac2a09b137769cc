using System.Numerics;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Drawing;

/// <summary>A polyline through world points, drawn through the main camera.</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] points = [];

    /// <summary>Line colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 0.05f;

    /// <summary>Number of points in use.</summary>
    public int PositionCount
    {
        get => points.Length;
        set => Array.Resize(ref points, Math.Max(0, value));
    }

    /// <summary>Sets one point (world units).</summary>
    public void SetPosition(int index, Vector3 position) => points[index] = position;

    /// <summary>Reads one point.</summary>
    public Vector3 GetPosition(int index) => points[index];

    internal Vector2[] ScreenPoints { get; private set; } = [];

    internal void Project(Camera camera)
    {
        if (ScreenPoints.Length < points.Length)
        {
            ScreenPoints = new Vector2[points.Length];
        }

        for (var i = 0; i < points.Length; i++)
        {
            var s = camera.WorldToScreenPoint(points[i]);
            ScreenPoints[i] = new Vector2(s.X, s.Y);
        }
    }

    /// <inheritdoc/>
    protected internal override void Awake() => Engine.Drawing.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Engine.Drawing.Remove(this);
}
