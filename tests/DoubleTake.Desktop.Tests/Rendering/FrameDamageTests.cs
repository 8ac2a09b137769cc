/*
 * Tests which areas FrameDamage marks for redrawing when an item moves. Begin opens each frame
 * with the item count, Placed records where an item lies, and Changed adds both its last recorded
 * place and its new one.
 */
using DoubleTake.Desktop.Rendering;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Tests.Rendering;

public class FrameDamageTests
{
    [Fact]
    public void AnItemThatMoves_IsDrawnAgainWhereItWasAndWhereItIs_AndNothingElse()
    {
        var damage = new FrameDamage();
        damage.Begin(2);
        damage.Placed(0, new Rect(0f, 0f, 10f, 10f));
        damage.Placed(1, new Rect(100f, 100f, 10f, 10f));

        damage.Begin(2);
        damage.Changed(1, new Rect(300f, 100f, 10f, 10f));

        Assert.Equal([new Rect(100f, 100f, 10f, 10f), new Rect(300f, 100f, 10f, 10f)], Rects(damage).OrderBy(r => r.X));
        Assert.Equal(200f, damage.Pixels);

        damage.Begin(2);
        damage.Changed(1, new Rect(305f, 100f, 10f, 10f));

        // The old place is the 300 recorded by the previous Changed; 300 to 310 and 305 to 315
        // overlap, so they join.
        Assert.Equal([new Rect(300f, 100f, 15f, 10f)], Rects(damage));
    }

    private static List<Rect> Rects(FrameDamage damage) => [.. Enumerable.Range(0, damage.Area.Count).Select(i => damage.Area[i])];
}
