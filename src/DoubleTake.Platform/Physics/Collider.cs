using System.Numerics;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Physics;

/// <summary>A flat shape in the world, at its object's depth, that rays from the camera can hit.</summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the shape relative to the object, local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether the world point (x, y) lies on the shape.</summary>
    public abstract bool Contains(Vector2 world);

    /// <summary>The shape's centre in the world.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(new Vector3(Offset, 0f));

    /// <inheritdoc/>
    protected internal override void Awake() => Engine.Physics.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Engine.Physics.Remove(this);
}
