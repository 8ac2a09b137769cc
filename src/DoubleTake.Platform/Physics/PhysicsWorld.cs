using System.Numerics;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Platform.Physics;

/// <summary>The colliders of the loaded scenes and rays cast from the main camera.</summary>
public sealed class PhysicsWorld
{
    // At equal depth the collider whose centre is closer to the ray wins, so overlapping tap areas
    // (enlarged for fingertips) give a tap to the shape it was aimed at.
    private static readonly Comparison<RaycastHit> NearestFirst = static (a, b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : OffCentre(a).CompareTo(OffCentre(b));

    private readonly List<Collider> colliders = [];
    private readonly CameraSlot cameras;

    internal PhysicsWorld(CameraSlot cameras) => this.cameras = cameras;

    /// <summary>The layers' names: the engine's own and those the game adds.</summary>
    public LayerNames LayerNames { get; } = new();

    /// <summary>
    /// Casts a ray from the main camera through a screen point (canvas pixels) and fills
    /// <paramref name="hits"/> with every active collider on a layer in <paramref name="layerMask"/>,
    /// nearest first. Returns the number of hits.
    /// </summary>
    public int RaycastAll(Vector2 screenPoint, List<RaycastHit> hits, int layerMask = Layers.DefaultRaycastMask)
    {
        hits.Clear();
        if (cameras.Main is not { } cam)
        {
            return 0;
        }

        var origin = cam.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        var point = new Vector2(origin.X, origin.Y);
        foreach (var collider in colliders)
        {
            // A shape masked out where the ray passes cannot be seen there, so it cannot be hit there either.
            if (!collider.IsActiveAndEnabled || (layerMask & (1 << collider.GameObject.Layer)) == 0 || !collider.Contains(point)
                || !Clipping.Lets(collider.Transform, screenPoint))
            {
                continue;
            }

            var z = collider.WorldCenter.Z;
            var distance = z - origin.Z;
            if (distance >= 0)
            {
                hits.Add(new RaycastHit(collider, new Vector3(point, z), distance));
            }
        }

        hits.Sort(NearestFirst);
        return hits.Count;
    }

    /// <summary>The nearest hit of a ray through a screen point, if any.</summary>
    public bool Raycast(Vector2 screenPoint, List<RaycastHit> buffer, out RaycastHit hit, int layerMask = Layers.DefaultRaycastMask)
    {
        hit = default;
        if (RaycastAll(screenPoint, buffer, layerMask) == 0)
        {
            return false;
        }

        hit = buffer[0];
        return true;
    }

    private static float OffCentre(RaycastHit hit)
    {
        var centre = hit.Collider.WorldCenter;
        return Vector2.DistanceSquared(new Vector2(hit.Point.X, hit.Point.Y), new Vector2(centre.X, centre.Y));
    }

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Remove(Collider collider) => colliders.Remove(collider);
}
