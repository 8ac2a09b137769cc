/*
 * Checks how a LayerPlan splits a draw list into segments, some kept in layers and the others
 * drawn each frame. Compared turns a string of marks into a DrawListDiff holding those changes,
 * Make plans from that diff, and Describe writes the segments as text to compare with the expected
 * string. A list whose length changed is planned as one drawn segment, and Settle then turns it
 * into the base layer.
 */
using DoubleTake.Desktop.Rendering;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Desktop.Tests.Rendering;

public class LayerPlanTests
{
    private static readonly GameObject Owner = new HeadlessHost().Engine.CreateObject("owner");

    // The changes of the second list: '.' as it was, 'x' changed. Segments: [start,end) and 'L' for a layer, 'd' drawn each frame.
    [Theory]
    [InlineData("......", "[0,6)L")]
    [InlineData("...x..", "[0,3)L [3,4)d [4,6)L")]
    [InlineData("x.....", "[0,0)L [0,1)d [1,6)L")]
    [InlineData(".....x", "[0,5)L [5,6)d")]
    [InlineData("..xx..x..", "[0,2)L [2,4)d [4,6)L [6,7)d [7,9)L")]
    [InlineData(".x.x..x...x.", "[0,1)L [1,2)d [2,3)d [3,4)d [4,6)L [6,7)d [7,10)L [10,11)d [11,12)d")] // the base and the two longest still runs
    public void Make_ChangesAtPlaces_KeepsTheBaseAndTheLongestStillRunsInLayers(string changes, string segments)
    {
        // The last mark string has still runs of 1, 1, 2, 3 and 1 items. The first is the base,
        // the runs of 2 and 3 get layers, and the other two are drawn.
        var diff = Compared(changes);

        var plan = new LayerPlan();
        plan.Make(diff);

        Assert.Equal(segments, Describe(plan));
        Assert.False(plan.DrawsAll);
    }

    [Fact]
    public void Make_ListOfAnotherLength_DrawsAllOnceAndSettlesIntoTheBase()
    {
        var diff = new DrawListDiff();
        diff.Compare(Items(3));
        diff.Compare(Items(5));
        var plan = new LayerPlan();

        plan.Make(diff);
        Assert.Equal("[0,5)d", Describe(plan));
        Assert.True(plan.DrawsAll);

        // Takes the item count, here the same five that Make planned.
        plan.Settle(5);
        Assert.Equal("[0,5)L", Describe(plan));
        Assert.False(plan.DrawsAll);
    }

    private static DrawListDiff Compared(string changes)
    {
        var diff = new DrawListDiff();
        var first = Items(changes.Length);
        diff.Compare(first);
        var second = Items(changes.Length);
        for (var i = 0; i < changes.Length; i++)
        {
            if (changes[i] == 'x')
            {
                // A changed angle is enough to mark the item, because Items leaves Angle at zero.
                second[i] = second[i] with { Angle = 1f };
            }
        }

        diff.Compare(second);
        if (!changes.Contains('x'))
        {
            // Nothing changed is planned as still throughout.
            diff.Reset();
            // The first compare after a reset marks everything changed, so a second one is needed
            // to leave a diff without changes.
            diff.Compare(first);
            diff.Compare(first);
        }

        return diff;
    }

    /// <summary>
    /// Bounds start at the item's index, so items differ from each other but equal those of another
    /// call with the same count.
    /// </summary>
    private static List<DrawItem> Items(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new DrawItem { Kind = DrawKind.Solid, Owner = Owner, Bounds = new Rect(i, 0f, 1f, 1f), Color = Color.White })];

    private static string Describe(LayerPlan plan) =>
        string.Join(' ', plan.Segments.Select(s => $"[{s.Start},{s.End}){(s.Cached ? 'L' : 'd')}"));
}
