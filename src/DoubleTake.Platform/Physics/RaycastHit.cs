using System.Numerics;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    /// <summary>The object of the collider.</summary>
    public GameObject GameObject => Collider.GameObject;
}
