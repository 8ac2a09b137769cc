/*
 * Tests how DrawListDiff finds which draw items differ from the list it compared last. Each test
 * feeds lists to one diff in frame order: the first Compare sets the baseline, and later ones are
 * judged through AnyChanged, AllChanged or IsChanged. List builds three equal items afresh on each
 * call, around one shared sprite and owner, so a difference comes only from what Change or the
 * test itself alters.
 */
using System.Numerics;
using DoubleTake.Desktop.Rendering;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Desktop.Tests.Rendering;

public class DrawListDiffTests
{
    /// <summary>
    /// Static fields are set in textual order, so this must stay above Shown, which creates its
    /// picture from it.
    /// </summary>
    private static readonly PictureStore Pictures = new();
    /// <summary>
    /// Shared by all lists: a new Sprite over the same picture counts as a change, so making one
    /// per call would break the tests of unchanged lists.
    /// </summary>
    private static readonly Sprite Shown = new(Pictures.Create(2, 2, new byte[16]));
    private static readonly GameObject Owner = new HeadlessHost().Engine.CreateObject("owner");

    /// <summary>
    /// Each name picks an arm of Change, except "line point", which takes the default arm; a
    /// misspelt name would land there too and test the points instead.
    /// </summary>
    public static TheoryData<string> Changes => new() { "bounds", "angle", "colour", "fill", "clip", "round clip", "text", "sprite", "line point" };

    [Fact]
    public void Compare_SameListAgain_FindsNothing()
    {
        var diff = new DrawListDiff();
        diff.Compare(List());

        // This list holds a new Points array with equal values, so points have to be compared by
        // content and not by reference.
        diff.Compare(List());

        Assert.False(diff.AnyChanged);
        Assert.False(diff.AllChanged);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Compare_OneItemChanged_FindsThatItemOnly(string change)
    {
        var diff = new DrawListDiff();
        var items = List();
        diff.Compare(items);

        items = List();
        // Item 1 is the line, yet "text" and "sprite" are set on it too: the diff must notice
        // those fields whatever the item's kind.
        Change(items, 1, change);
        diff.Compare(items);

        Assert.True(diff.AnyChanged);
        Assert.False(diff.AllChanged);
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(diff.IsChanged));
    }

    [Fact]
    public void Compare_LinePointsMovedInPlace_FindsTheLine()
    {
        // A line renderer reuses its point array, so the diff must keep a copy rather than the array.
        var diff = new DrawListDiff();
        var items = List();
        diff.Compare(items);

        items[1].Points![0] = new Vector2(9f, 9f);
        diff.Compare(items);

        Assert.True(diff.IsChanged(1));
    }

    [Fact]
    public void Compare_PictureReleasedUnderAnUnchangedItem_FindsIt()
    {
        // A store of its own, so that the release below leaves the picture shared by the other
        // tests alone.
        var pictures = new PictureStore();
        var picture = pictures.Create(1, 1, new byte[4]);
        var diff = new DrawListDiff();
        List<DrawItem> items = [Item(DrawKind.Picture) with { Sprite = new Sprite(picture) }];
        diff.Compare(items);

        // The item keeps the same sprite and fields; only the picture's own state changes, and the
        // diff must see that.
        picture.Release();
        diff.Compare(items);

        Assert.True(diff.IsChanged(0));
    }

    [Fact]
    public void Compare_ListOfAnotherLengthOrAfterReset_ChangesEverything()
    {
        var diff = new DrawListDiff();
        diff.Compare(List());

        // The two items left equal the first two of the baseline, but a different length alone
        // makes everything count as changed.
        diff.Compare(List()[..2]);
        Assert.True(diff.AllChanged);

        // Finding nothing here shows that the shorter list became the new baseline.
        diff.Compare(List()[..2]);
        Assert.False(diff.AnyChanged);

        diff.Reset();
        diff.Compare(List()[..2]);
        Assert.True(diff.AllChanged);
    }

    [Fact]
    public void Compare_WithATolerance_LeavesSlowMovesAsDrawnUntilTheyAddUp_AndColoursThatRoundAlikeUnchanged()
    {
        var diff = new DrawListDiff();
        diff.Compare(List(), tolerance: 0.5f);
        var found = new List<bool>();
        var drawnAt = new List<float>();

        // The item starts at 10 and moves 0.2 a frame. 10.2 and 10.4 lie within 0.5 of the drawn
        // 10; 10.6 does not, so it is found and becomes the drawn place, and 10.8 is again only
        // 0.2 away. Measured from the previous frame, the drift would never be found.
        foreach (var x in (float[])[10.2f, 10.4f, 10.6f, 10.8f])
        {
            var items = List();
            items[2] = items[2] with { Bounds = items[2].Bounds with { X = x } };
            diff.Compare(items, tolerance: 0.5f);
            found.Add(diff.IsChanged(2));
            drawnAt.Add(diff[2].Bounds.X);
        }

        Assert.Equal([false, false, true, false], found);
        Assert.Equal([10f, 10f, 10.6f, 10.6f], drawnAt);
        // In 8-bit colour an alpha of 0.999 is 254.7, which rounds to 255 like full alpha, while
        // 0.99 gives 252.
        Assert.False(Faded(diff, 0.999f));
        Assert.True(Faded(diff, 0.99f));
    }

    // Whether the text item, faded to alpha, is found changed against the list compared last.
    private static bool Faded(DrawListDiff diff, float alpha)
    {
        var items = List();
        // The bounds are taken as last drawn, at 10.6: List's own 10 is 0.6 away, beyond the
        // tolerance, and would be found whatever the alpha.
        items[2] = items[2] with { Bounds = diff[2].Bounds, Color = Color.White.WithAlpha(alpha) };
        diff.Compare(items, tolerance: 0.5f);
        return diff.IsChanged(2);
    }

    private static List<DrawItem> List() =>
    [
        Item(DrawKind.Picture) with { Sprite = Shown },
        Item(DrawKind.Line) with { Points = [new Vector2(1f, 2f), new Vector2(3f, 4f)], PointCount = 2, LineWidth = 2f },
        Item(DrawKind.Text) with { Text = "3", FontSize = 40f },
    ];

    private static DrawItem Item(DrawKind kind) =>
        new() { Kind = kind, Owner = Owner, Bounds = new Rect(10f, 20f, 30f, 40f), Color = Color.White, FillAmount = 1f };

    private static void Change(List<DrawItem> items, int index, string change)
    {
        var item = items[index];
        // Each arm must give a value unlike the one from List or Item; the last moves only the
        // second point, from y 4 to 5.
        items[index] = change switch
        {
            "bounds" => item with { Bounds = item.Bounds with { X = 11f } },
            "angle" => item with { Angle = 5f },
            "colour" => item with { Color = item.Color.WithAlpha(0.5f) },
            "fill" => item with { FillAmount = 0.5f },
            "clip" => item with { HasClip = true, Clip = new Rect(0f, 0f, 5f, 5f) },
            "round clip" => item with { HasRoundClip = true, RoundClip = new Rect(0f, 0f, 5f, 5f) },
            "text" => item with { Text = "4" },
            "sprite" => item with { Sprite = new Sprite(Shown.Picture) },
            _ => item with { Points = [new Vector2(1f, 2f), new Vector2(3f, 5f)] },
        };
    }
}
