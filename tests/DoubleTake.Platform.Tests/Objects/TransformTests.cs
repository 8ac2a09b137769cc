/*
 * Checks how local and world values relate when a transform gets a parent, changes parent or
 * returns to the root. Most cases build a scaled, turned and offset parent with MakeParent, attach
 * a child and compare positions through AssertNear, which allows for float rounding. The two
 * theories share the Parents table, so keeping the world place and keeping the local values are
 * tried against the same parents.
 */
using System.Numerics;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Tests.Objects;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    private readonly TestWorld world = new();

    public static TheoryData<float, float, float, float> Parents => new()
    {
        // parent scale, parent angle, parent x offset, parent y offset
        { 1f, 0f, 0f, 0f },
        { 2f, 0f, 3f, -1f },
        { 0.5f, 90f, -2f, 4f },
        { 3f, 30f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void SetParent_KeepingWorldPosition_LeavesPlaceTurnAndSizeInTheWorld(float scale, float angle, float x, float y)
    {
        var parent = MakeParent(scale, angle, x, y);
        var child = world.Create("Child").Transform;
        child.LocalPosition = new Vector3(1f, 2f, 5f);
        child.LocalAngle = 15f;
        child.LocalScale = new Vector3(2f, 2f, 1f);

        child.SetParent(parent, worldPositionStays: true);

        // With the parent at scale 2, angle 0 and offset (3, -1), the local position has to become
        // (-1, 1.5, 5), since 3 + 2 * -1 = 1 and -1 + 2 * 1.5 = 2.
        AssertNear(new Vector3(1f, 2f, 5f), child.Position);
        Assert.Equal(15f, child.Angle, Tolerance);
        AssertNear(new Vector3(2f, 2f, 1f), child.LossyScale);
        Assert.Same(parent, child.Parent);
    }

    [Theory]
    [MemberData(nameof(Parents))]
    public void SetParent_NotKeepingWorldPosition_KeepsLocalValues(float scale, float angle, float x, float y)
    {
        var parent = MakeParent(scale, angle, x, y);
        var child = world.Create("Child").Transform;
        child.LocalPosition = new Vector3(1f, 0f, 0f);

        child.SetParent(parent, worldPositionStays: false);

        AssertNear(new Vector3(1f, 0f, 0f), child.LocalPosition);
        AssertNear(parent.TransformPoint(new Vector3(1f, 0f, 0f)), child.Position);
        Assert.Equal(angle, child.Angle, Tolerance);
    }

    [Fact]
    public void TransformPoint_ScalesThenTurnsThenOffsets()
    {
        var parent = MakeParent(2f, 90f, 3f, 1f);

        // (1, 0) scaled by 2 is (2, 0), turned by 90 degrees is (0, 2), and offset by (3, 1) is
        // (3, 3). Offsetting before the turn would give (-1, 5) instead.
        AssertNear(new Vector3(3f, 3f, 0f), parent.TransformPoint(new Vector3(1f, 0f, 0f)));
        AssertNear(new Vector3(1f, 0f, 0f), parent.InverseTransformPoint(new Vector3(3f, 3f, 0f)));
    }

    [Fact]
    public void SetParent_BackToRoot_KeepsWorldPlaceAndRejoinsSceneRoots()
    {
        var parent = MakeParent(2f, 45f, 1f, 1f);
        var child = world.Create("Child", parent).Transform;
        child.LocalPosition = new Vector3(1f, 1f, 0f);
        var before = child.Position;

        // Relies on the default for worldPositionStays, which must keep the world place, here
        // about (1, 3.83).
        child.SetParent(null);

        AssertNear(before, child.Position);
        Assert.Contains(child.GameObject, world.Engine.Scenes.ActiveScene.Roots);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void SetParent_UnderOwnDescendant_Throws()
    {
        var root = world.Create("Root").Transform;
        var child = world.Create("Child", root).Transform;

        // The refusal must come before any link changes, as the root has no parent afterwards.
        // Accepting it would close a loop in which walking up the parents never ends.
        var error = Assert.Throws<InvalidOperationException>(() => root.SetParent(child));

        Assert.Contains("'Root'", error.Message, StringComparison.Ordinal);
        Assert.Null(root.Parent);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    private Transform MakeParent(float scale, float angle, float x, float y)
    {
        var parent = world.Create("Parent").Transform;
        parent.LocalPosition = new Vector3(x, y, 0f);
        // One scale for both x and y keeps a turned child free of skew, so its world scale stays
        // comparable.
        parent.LocalScale = new Vector3(scale, scale, 1f);
        parent.LocalAngle = angle;
        return parent;
    }
}
