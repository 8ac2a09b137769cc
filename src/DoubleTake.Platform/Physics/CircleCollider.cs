using System.Numerics;

namespace DoubleTake.Platform.Physics;

/// <summary>A circle; its radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Radius in world units.</summary>
    public float WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    /// <inheritdoc/>
    public override bool Contains(Vector2 world)
    {
        var centre = WorldCenter;
        return Vector2.DistanceSquared(world, new Vector2(centre.X, centre.Y)) <= WorldRadius * WorldRadius;
    }
}
