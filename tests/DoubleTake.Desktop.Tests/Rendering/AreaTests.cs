using System.Numerics;
using DoubleTake.Desktop.Rendering;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Tests.Rendering;

/// <summary>The window areas the renderer reasons with: what an item can touch, what it hides, how areas add up.</summary>
public class AreaTests
{
    // The default window: half the canvas, no bars.
    private static readonly CanvasTransform Half = CanvasTransform.Fit(540, 960, 1080, 1920);

    [Theory]
    // Canvas box (y up), angle, then the window pixels: rounded out with one to spare.
    [InlineData(100f, 1800f, 200f, 100f, 0f, 49f, 9f, 102f, 52f)]
    [InlineData(100f, 1800f, 200f, 100f, 90f, 74f, -16f, 52f, 102f)] // a quarter turn swaps the sides
    [InlineData(-100f, 1800f, 200f, 100f, 0f, 0f, 9f, 51f, 52f)] // cut to the canvas
    public void Of_Box_CoversItTurnedAndCutToTheCanvas(float x, float y, float w, float h, float angle, float ex, float ey, float ew, float eh)
    {
        var item = new DrawItem { Kind = DrawKind.Picture, Bounds = new Rect(x, y, w, h), Angle = angle };

        var extent = ItemExtent.Of(item, Half);

        Assert.Equal(new Rect(ex, MathF.Max(0f, ey), ew, eh + MathF.Min(0f, ey)), extent);
    }

    [Fact]
    public void Of_MaskedItem_IsCutToItsClip()
    {
        var item = new DrawItem { Kind = DrawKind.Picture, Bounds = new Rect(0f, 0f, 1080f, 1920f), HasClip = true, Clip = new Rect(100f, 100f, 200f, 200f) };

        Assert.Equal(new Rect(50f, 810f, 100f, 100f), ItemExtent.Of(item, Half));
    }

    [Fact]
    public void Of_PictureInARoundWindow_IsCutToTheWindow()
    {
        // The magnifier: a picture drawn large, seen through a circle.
        var item = new DrawItem { Kind = DrawKind.Picture, Bounds = new Rect(0f, 0f, 2160f, 3840f), HasRoundClip = true, RoundClip = new Rect(100f, 100f, 200f, 200f) };

        Assert.Equal(new Rect(49f, 809f, 102f, 102f), ItemExtent.Of(item, Half));
    }

    [Fact]
    public void Of_Line_CoversItsPointsAndHalfItsWidth()
    {
        var item = new DrawItem { Kind = DrawKind.Line, Bounds = new Rect(0f, 0f, 1080f, 1920f), Points = [new(100f, 100f), new(300f, 500f), new(9999f, 9999f)], PointCount = 2, LineWidth = 20f };

        Assert.Equal(new Rect(44f, 704f, 112f, 212f), ItemExtent.Of(item, Half));
    }

    [Theory]
    [InlineData(TextAlignment.Center, 550f)]
    [InlineData(TextAlignment.Left, 600f)]
    [InlineData(TextAlignment.Right, 500f)]
    public void OfText_LongerThanItsBox_CoversTheTextAsSet(TextAlignment alignment, float left)
    {
        // A 200-pixel box holding a line 300 pixels wide, two lines tall.
        var item = new DrawItem { Kind = DrawKind.Text, Bounds = new Rect(600f, 1000f, 200f, 50f), FontSize = 40f, Alignment = alignment };

        var extent = ItemExtent.OfText(item, widest: 300f, lines: 2, lineSpacing: 1.15f, Identity());

        var margin = 40f * 0.25f;
        Assert.Equal(MathF.Floor(left - margin) - 1f, extent.X);
        Assert.Equal(MathF.Ceiling(left + 300f + margin) + 1f, extent.XMax);
        Assert.True(extent.Height >= 40f + 46f + (2f * margin));
    }

    [Fact]
    public void Add_OverlappingRects_JoinThemAndFarOnesStayApart()
    {
        var set = new RectSet();
        set.Add(new Rect(0f, 0f, 10f, 10f));
        set.Add(new Rect(5f, 5f, 10f, 10f));
        set.Add(new Rect(0f, 900f, 10f, 10f));
        set.Add(default);

        Assert.Equal([new Rect(0f, 0f, 15f, 15f), new Rect(0f, 900f, 10f, 10f)], Rects(set));
    }

    [Fact]
    public void Add_MoreRectsThanKept_JoinsTheTwoThatAddLeastAndStillCoversAll()
    {
        var set = new RectSet();
        Rect[] added = [new(0f, 0f, 10f, 10f), new(500f, 0f, 10f, 10f), new(0f, 500f, 10f, 10f), new(500f, 500f, 10f, 10f), new(520f, 500f, 10f, 10f)];
        foreach (var r in added)
        {
            set.Add(r);
        }

        Assert.Equal(RectSet.MaxRects, set.Count);
        Assert.Contains(new Rect(500f, 500f, 30f, 10f), Rects(set));
        Assert.All(added, r => Assert.Contains(Rects(set), s => s.Intersect(r) == r));
    }

    [Fact]
    public void Mark_OpaqueItemLater_HidesWhatLiesWhollyBeneathIt()
    {
        Rect[] extents = [new(0f, 0f, 10f, 10f), new(5f, 5f, 10f, 10f), default, new(0f, 0f, 20f, 20f), new(2f, 2f, 4f, 4f)];
        Rect[] covers = [default, default, default, new(0f, 0f, 12f, 12f), default];
        var hidden = new bool[extents.Length];

        Occlusion.Mark(extents, covers, hidden, []);

        // Beneath the cover: hidden; partly outside it, unmeasured, the cover itself or drawn after it: shown.
        Assert.Equal([true, false, false, false, false], hidden);
    }

    [Fact]
    public void Mark_CoverOfWhatIsDrawnAfterTheRun_HidesToo()
    {
        List<Rect> later = [new(0f, 0f, 100f, 100f)];
        var hidden = new bool[1];

        Occlusion.Mark([new Rect(10f, 10f, 5f, 5f)], [new Rect(10f, 10f, 5f, 5f)], hidden, later);

        Assert.True(hidden[0]);
        Assert.Single(later);
    }

    [Theory]
    [InlineData(0f, 0f, 540f, 960f, 0f, 0f, 540f, 960f)] // on pixel edges: every pixel
    [InlineData(10.4f, 10.6f, 20f, 20f, 10f, 11f, 20f, 20f)] // only pixels whose centres lie inside
    [InlineData(10.6f, 10.6f, 0.2f, 0.2f, 11f, 11f, 0f, 0f)] // none
    public void Inside_Rect_IsThePixelsItPaintsEntirely(float x, float y, float w, float h, float ix, float iy, float iw, float ih)
    {
        Assert.Equal(new Rect(ix, iy, iw, ih), Occlusion.Inside(new Rect(x, y, w, h)));
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(2f, 0)] // larger than it is: all of it
    [InlineData(0.6f, 0)]
    [InlineData(0.5f, 1)] // exactly half: the halved picture, drawn one to one
    [InlineData(0.37f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.0001f, 10)] // no smaller than one pixel
    public void DetailFor_Shrink_IsTheSmallestLevelStillDrawnAtMoreThanHalf(float shrink, int level)
    {
        var picture = new PictureStore().Create(1440, 900, new byte[1440 * 900 * 4]);

        Assert.Equal(level, TextureCache.DetailFor(picture, shrink));
    }

    private static CanvasTransform Identity() => new(1f, Vector2.Zero, 1080f, 1920f);

    private static List<Rect> Rects(RectSet set) => [.. Enumerable.Range(0, set.Count).Select(i => set[i])];
}
