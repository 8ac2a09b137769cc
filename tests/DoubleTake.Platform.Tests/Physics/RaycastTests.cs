/*
 * Checks which colliders a ray from a canvas point hits, in what order, and how layers,
 * visibility, scale, offset and turn affect that. Tests place objects in front of the TestWorld
 * camera, aim at Centre plus an offset in pixels, and read the shared hits list that the raycast
 * fills. The last tests cover layer names, which raycast masks depend on.
 */
using System.Numerics;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Physics;
using DoubleTake.Platform.Tests.Objects;

namespace DoubleTake.Platform.Tests.Physics;

public class RaycastTests
{
    // The camera sits at the origin at z -10 and shows 120 canvas pixels per world unit.
    private const float PixelsPerUnit = 120f;

    /// <summary>
    /// The canvas point that looks at world x 0, y 0. Adding 60 pixels to x aims half a unit to the
    /// right, and adding to y aims upwards.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);

    private readonly TestWorld world = new();
    private readonly List<RaycastHit> hits = [];

    private PhysicsWorld Physics => world.Engine.Physics;

    [Fact]
    public void RaycastAll_ListsEveryHitNearestFirst_WithDistanceFromTheCamera()
    {
        Box("Far", z: 5f);
        Box("Near", z: -2f);
        Box("Middle", z: 0f);
        // At z -11 this lies behind the camera at z -10, so three hits remain. Distances count
        // from the camera: z -2 gives 8, z 0 gives 10 and z 5 gives 15.
        Box("Behind Camera", z: -11f);

        var count = Physics.RaycastAll(Centre, hits);

        Assert.Equal(3, count);
        Assert.Equal(["Near", "Middle", "Far"], hits.Select(h => h.GameObject.Name));
        Assert.Equal([8f, 10f, 15f], hits.Select(h => h.Distance));
    }

    [Fact]
    public void RaycastAll_SkipsIgnoreRaycastByDefaultAndLayersOutsideTheMask()
    {
        var spots = Physics.LayerNames.Add("Spots");
        Box("Ignored", z: -1f).Layer = Layers.IgnoreRaycast;
        Box("Spot", z: 0f).Layer = spots;
        Box("Plain", z: 1f);

        Physics.RaycastAll(Centre, hits);
        Assert.Equal(["Spot", "Plain"], hits.Select(h => h.GameObject.Name));

        // A mask has one bit per layer. The first added layer is number 8, so this is 1 << 8, or
        // 256, and shuts out the plain box on layer 0. The list still holds two hits from the call
        // above, which must be replaced, not added to.
        Physics.RaycastAll(Centre, hits, 1 << spots);
        Assert.Equal(["Spot"], hits.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void RaycastAll_SkipsHiddenAndDisabledColliders()
    {
        Box("Hidden", z: 0f).SetActive(false);
        Box("Off", z: 1f).GetComponent<BoxCollider>()!.Enabled = false;

        Assert.False(Physics.Raycast(Centre, hits, out _));
    }

    [Theory]
    [InlineData(1f, 0.49f, true)]
    [InlineData(1f, 0.51f, false)]
    [InlineData(3f, 1.45f, true)]
    [InlineData(3f, 1.55f, false)]
    public void BoxCollider_HitArea_GrowsWithObjectScale(float scale, float unitsRight, bool expected)
    {
        var box = Box("Box", z: 0f);
        box.Transform.LocalScale = new Vector3(scale, scale, 1f);

        // The edge lies at half the scale: 0.5 units at scale 1, so 0.49 hits and 0.51 misses, and
        // 1.5 units at scale 3.
        Assert.Equal(expected, Physics.Raycast(Centre + new Vector2(unitsRight * PixelsPerUnit, 0f), hits, out _));
    }

    [Theory]
    [InlineData(1f, 0.49f, 0f, true)]
    [InlineData(1f, 0.4f, 0.4f, false)]
    [InlineData(2f, 0.7f, 0.7f, true)]
    [InlineData(2f, 1.01f, 0f, false)]
    public void CircleCollider_HitArea_IsRoundAndGrowsWithObjectScale(float scale, float x, float y, bool expected)
    {
        var ball = world.Create("Ball");
        ball.AddComponent<CircleCollider>();
        ball.Transform.LocalScale = new Vector3(scale, scale, 1f);

        // At scale 1 the radius is 0.5. The point (0.4, 0.4) is about 0.57 away and misses, though
        // a square of that width would contain it; at scale 2, (0.7, 0.7) is about 0.99 away and
        // hits.
        Assert.Equal(expected, Physics.Raycast(Centre + (new Vector2(x, y) * PixelsPerUnit), hits, out _));
    }

    [Fact]
    public void BoxCollider_OffsetAndTurn_MoveTheHitArea()
    {
        var box = Box("Box", z: 0f);
        var collider = box.GetComponent<BoxCollider>()!;
        collider.Size = new Vector2(2f, 0.5f);
        collider.Offset = new Vector2(1f, 0f);
        // Before the turn the box covers x 0 to 2 and y -0.25 to 0.25. The turn swaps this to y 0
        // to 2, so aiming 1.9 up hits, while 1.5 to the right, which would have hit before, now
        // misses.
        box.Transform.LocalAngle = 90f;

        Assert.True(Physics.Raycast(Centre + new Vector2(0f, 1.9f * PixelsPerUnit), hits, out var hit));
        Assert.Same(box, hit.GameObject);
        Assert.False(Physics.Raycast(Centre + new Vector2(1.5f * PixelsPerUnit, 0f), hits, out _));
    }

    [Fact]
    public void Raycast_AfterColliderDestroyed_MissesIt()
    {
        // No frame runs before the raycast, so the collider must leave the physics world at once.
        world.Engine.DestroyImmediate(Box("Gone", z: 0f));

        Assert.Equal(0, Physics.RaycastAll(Centre, hits));
    }

    [Theory]
    [InlineData(-0.2f, "Left")]
    [InlineData(0.2f, "Right")]
    public void RaycastAll_OverlappingCirclesAtOneDepth_PutTheOneAimedAtFirst(float x, string expected)
    {
        // Both circles have the same depth, so distance from the camera cannot order them and the
        // nearer centre must win. Aiming at x 0.2 is 0.2 from the right centre and 0.6 from the
        // left one.
        foreach (var (name, centre) in new[] { ("Left", -0.4f), ("Right", 0.4f) })
        {
            var circle = world.Create(name);
            circle.Transform.Position = new Vector3(centre, 0f, -1f);
            circle.AddComponent<CircleCollider>().Radius = 0.6f;
        }

        Physics.RaycastAll(Centre + new Vector2(x * PixelsPerUnit, 0f), hits);

        Assert.Equal(expected, hits[0].GameObject.Name);
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("UI", 5)]
    [InlineData("Receivers", 8)]
    [InlineData("Markers", 9)]
    [InlineData("No Such Layer", -1)]
    [InlineData("", -1)]
    public void NameToLayer_KnowsTheEngineLayersAndThoseTheGameAdded(string name, int layer)
    {
        Physics.LayerNames.Add("Receivers");
        Physics.LayerNames.Add("Markers");
        // Adding a known name again must change nothing: it stays at 8 and the other added name at
        // 9.
        Physics.LayerNames.Add("Receivers");

        Assert.Equal(layer, Physics.LayerNames.NameToLayer(name));
        Assert.Equal(layer < 0 ? string.Empty : name, Physics.LayerNames.LayerToName(layer));
    }

    [Fact]
    public void LayerNames_AreKeptPerEngine()
    {
        Physics.LayerNames.Add("Receivers");

        // The second world is built while the first still knows the name, so names held in shared
        // static state would be found here.
        Assert.Equal(-1, new TestWorld().Engine.Physics.LayerNames.NameToLayer("Receivers"));
    }

    private GameObject Box(string name, float z)
    {
        var body = world.Create(name);
        body.Transform.Position = new Vector3(0f, 0f, z);
        body.AddComponent<BoxCollider>();
        return body;
    }
}
