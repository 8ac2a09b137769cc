using System.Numerics;

namespace DoubleTake.Platform.Objects;

/// <summary>
/// Place of an object: position, scale and rotation about the screen axis, relative to its parent.
/// World objects are in world units; objects under a UI canvas are in canvas pixels.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object this transform places.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent, or null at the root of a scene.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The children in order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Number of children.</summary>
    public int ChildCount => children.Count;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the screen axis relative to the parent, degrees, counter-clockwise.</summary>
    public float LocalAngle { get; set; }

    /// <summary>Position in the world (or on the canvas).</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in the world, degrees.</summary>
    public float Angle
    {
        get => Parent is null ? LocalAngle : Parent.Angle + LocalAngle;
        set => LocalAngle = Parent is null ? value : value - Parent.Angle;
    }

    /// <summary>Scale in the world, the product of the scales up the chain.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>The n-th child.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>Place of this transform among its parent's children.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? GameObject.Scene?.RootIndex(GameObject) ?? 0;

    /// <summary>A point in this transform's space, seen from the world.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scale = LossyScale;
        var scaled = new Vector2(local.X * scale.X, local.Y * scale.Y);
        var turned = Rotate(scaled, Angle);
        var origin = Position;
        return new Vector3(origin.X + turned.X, origin.Y + turned.Y, origin.Z + (local.Z * scale.Z));
    }

    /// <summary>A world point, seen from this transform's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var origin = Position;
        var scale = LossyScale;
        var turned = Rotate(new Vector2(world.X - origin.X, world.Y - origin.Y), -Angle);
        return new Vector3(
            SafeDivide(turned.X, scale.X),
            SafeDivide(turned.Y, scale.Y),
            SafeDivide(world.Z - origin.Z, scale.Z));
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the scene root). With
    /// <paramref name="worldPositionStays"/> the object keeps its place, size and turn in the world.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var up = parent; up is not null; up = up.Parent)
        {
            if (up == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot be parented under its own child");
            }
        }

        var position = Position;
        var angle = Angle;
        var scale = LossyScale;

        Detach();
        Parent = parent;
        if (parent is null)
        {
            GameObject.Scene?.AddRoot(GameObject);
        }
        else
        {
            parent.children.Add(this);
            GameObject.Scene = parent.GameObject.Scene;
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
            Angle = angle;
            Position = position;
        }

        GameObject.RefreshHierarchy();
    }

    /// <summary>The first descendant with the exact name, depth first, active or not.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }

            var deeper = child.Find(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    internal void Detach()
    {
        if (Parent is null)
        {
            GameObject.Scene?.RemoveRoot(GameObject);
        }
        else
        {
            Parent.children.Remove(this);
        }

        Parent = null;
    }

    internal static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0)
        {
            return v;
        }

        var radians = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    private static float SafeDivide(float value, float by) => by == 0 ? 0 : value / by;
}
