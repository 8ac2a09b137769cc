/*
 * Checks the mapping between a 1080 by 1920 canvas, whose y runs up, and a window, whose y runs
 * down. Fit picks one scale for both axes and centres the canvas, leaving bars on the sides with
 * room to spare. The other tests take points and rectangles through a fitted transform, in both
 * directions where it matters.
 */
using System.Numerics;
using DoubleTake.Desktop.Rendering;

namespace DoubleTake.Desktop.Tests;

public class CanvasTransformTests
{
    /// <summary>
    /// The smaller of the two ratios wins. For 1000 by 700 they are 0.926 and 0.365, so the canvas
    /// is 393.75 pixels wide and each side bar takes (1000 - 393.75) / 2 = 303.125.
    /// </summary>
    [Theory]
    // Window, then where the canvas corners and centre land.
    [InlineData(540, 960, 0.5f, 0f, 0f)] // same aspect: no bars
    [InlineData(1000, 700, 700f / 1920f, (1000f - (1080f * 700f / 1920f)) / 2f, 0f)] // landscape: bars left and right
    [InlineData(540, 1400, 0.5f, 0f, (1400f - 960f) / 2f)] // tall: bars above and below
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    public void Fit_WindowOfAnyAspect_CentresTheLargestCanvasThatFits(int width, int height, float scale, float barX, float barY)
    {
        var t = CanvasTransform.Fit(width, height, 1080f, 1920f);

        Assert.Equal(scale, t.Scale, 4);
        Assert.Equal(barX, t.Origin.X, 2);
        Assert.Equal(barY, t.Origin.Y, 2);
        // Canvas (0, 1920) is its top-left corner and (1080, 0) its bottom-right, because y points
        // up.
        AssertNear(new Vector2(barX, barY), t.CanvasToWindow(new Vector2(0f, 1920f)));
        AssertNear(new Vector2(width - barX, height - barY), t.CanvasToWindow(new Vector2(1080f, 0f)));
    }

    /// <summary>
    /// Points in the bars are not clamped. In the 540 by 1400 window the top bar is 220 high, so y
    /// = 100 becomes 1920 - (100 - 220) / 0.5 = 2160, above the canvas.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0f, 0f, 1920f)] // window top-left is canvas top-left (y up)
    [InlineData(540, 960, 270f, 480f, 540f, 960f)]
    [InlineData(540, 960, 540f, 960f, 1080f, 0f)]
    [InlineData(1000, 700, 500f, 350f, 540f, 960f)] // centre to centre across bars
    [InlineData(1000, 700, 10f, 350f, -804f, 960f)] // in the left bar: off the canvas
    [InlineData(540, 1400, 270f, 100f, 540f, 2160f)] // in the top bar
    public void WindowToCanvas_Point_FlipsYAndRemovesTheBars(int width, int height, float wx, float wy, float cx, float cy)
    {
        var t = CanvasTransform.Fit(width, height, 1080f, 1920f);

        var canvas = t.WindowToCanvas(new Vector2(wx, wy));

        AssertNear(new Vector2(cx, cy), canvas);
        AssertNear(new Vector2(wx, wy), t.CanvasToWindow(canvas));
    }

    /// <summary>
    /// Contains takes canvas units, not window pixels: (540, 960) is inside although the window is
    /// only 700 high. The corner (0, 0) counts as inside.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(-1f, 960f, false)]
    [InlineData(540f, 1921f, false)]
    public void Contains_PointsOnAndOffTheCanvas(float x, float y, bool inside)
    {
        var t = CanvasTransform.Fit(1000, 700, 1080f, 1920f);

        Assert.Equal(inside, t.Contains(new Vector2(x, y)));
    }

    [Fact]
    public void CanvasToWindow_Rect_KeepsTopLeftCornerInWindowPixels()
    {
        var t = CanvasTransform.Fit(540, 960, 1080f, 1920f);

        // A canvas rectangle starts at its bottom edge, a window one at its top. The top here is
        // 1720 + 100 = 1820, which is 100 units below the canvas top, or 50 pixels at scale 0.5.
        var window = t.CanvasToWindow(new DoubleTake.Platform.Drawing.Rect(100f, 1720f, 200f, 100f));

        Assert.Equal(new DoubleTake.Platform.Drawing.Rect(50f, 50f, 100f, 50f), window);
    }

    [Fact]
    public void Fit_MinimisedWindow_StaysFinite()
    {
        // A plain fit would give scale 0, and mapping back would then divide by zero.
        var t = CanvasTransform.Fit(0, 0, 1080f, 1920f);

        var p = t.WindowToCanvas(Vector2.Zero);

        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // One decimal place absorbs the float rounding of scales such as 700 / 1920.
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, actual.Y, 1);
    }
}
