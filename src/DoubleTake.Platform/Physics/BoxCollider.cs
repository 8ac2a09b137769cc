using System.Numerics;

namespace DoubleTake.Platform.Physics;

/// <summary>A rectangle, turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Size in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <inheritdoc/>
    public override bool Contains(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        return MathF.Abs(local.X - Offset.X) <= Size.X / 2f && MathF.Abs(local.Y - Offset.Y) <= Size.Y / 2f;
    }
}
