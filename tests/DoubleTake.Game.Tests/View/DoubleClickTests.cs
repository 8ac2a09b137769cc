/*
 * Checks that a wrong click on a zoomed picture is charged only once it is clear that no second
 * click follows. ZoomedLevel zooms by a pinch and hands out a point without a difference, Click
 * plays one mouse click, and the tests then read the zoom, the health, the stars and the sounds.
 * Two clicks reset the zoom free of charge, one click costs health after a short wait, and a
 * double click on a difference still finds it.
 */
using System.Numerics;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Level;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Game.View;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Game.Tests.View;

/// <summary>A double click puts zoomed pictures back; a mouse click rests a frame or two, so it is judged.</summary>
public class DoubleClickTests
{
    [Theory]
    [InlineData('A')]
    [InlineData('B')]
    public void DoubleClick_ThatPutsTheZoomBack_CostsNothing(char copy)
    {
        var game = ZoomedLevel(out var miss, copy);

        Click(game.Host, miss);
        Click(game.Host, miss);
        // A single miss is charged within 0.4 seconds, so a full second would bring out any cost
        // still pending.
        game.Host.RunSeconds(1f);

        Assert.False(game.Get<PinchZoom>("ImageA").IsZoomed);
        Assert.Equal(1f, DragTile1.instance!.healthbar!.FillAmount);
        Assert.Equal(3, CustomManager.Instance!.starsCount);
        Assert.DoesNotContain("WrongClick", game.Host.Audio.Heard);
    }

    [Fact]
    public void SingleMiss_OnAZoomedPicture_StillCosts_OnceNoSecondClickCame()
    {
        var game = ZoomedLevel(out var miss, 'A');

        Click(game.Host, miss);
        // Straight after the click nothing is charged yet; the quarter of health goes only during
        // the wait that follows.
        Assert.Equal(1f, DragTile1.instance!.healthbar!.FillAmount);
        game.Host.RunSeconds(0.4f);

        Assert.Equal(0.75f, DragTile1.instance.healthbar.FillAmount);
        Assert.Single(game.Host.Audio.Heard, c => c == "WrongClick");
        Assert.True(game.Get<PinchZoom>("ImageA").IsZoomed);
    }

    [Fact]
    public void DoubleClick_OnADifference_StillFindsIt_AndPutsTheZoomBack()
    {
        var game = new GameFixture().StartLevel();
        var spot = Fingers.OnScreen(game.Host, game.Find("PointA2")!.Transform.Position);
        Fingers.PinchAndLift(game.Host, spot, 3, 2f);
        // The zoom can move the difference on the screen, so its place is worked out again before
        // clicking.
        spot = Fingers.OnScreen(game.Host, game.Find("PointA2")!.Transform.Position);

        Click(game.Host, spot);
        Click(game.Host, spot);
        game.Host.RunSeconds(1f);

        Assert.False(game.Get<Point>("PointA2").enable);
        Assert.False(game.Get<PinchZoom>("ImageA").IsZoomed);
        Assert.Equal(1f, DragTile1.instance!.healthbar!.FillAmount);
    }

    /// <summary>A level whose pictures are zoomed about the middle of a copy, and a free point of it.</summary>
    private static GameFixture ZoomedLevel(out Vector2 miss, char copy)
    {
        var game = new GameFixture().StartLevel();
        var centre = copy == 'A' ? LevelLayout.ImageA : LevelLayout.ImageB;
        Fingers.PinchAndLift(game.Host, Fingers.OnScreen(game.Host, centre), 3, 2f);
        // Asked of ImageA even when the pinch was on copy B, since both pictures zoom together.
        Assert.True(game.Get<PinchZoom>("ImageA").IsZoomed);
        // Chosen after the pinch, because a point that was free before it may not be free on the
        // zoomed picture.
        miss = WrongTapTests.MissPoint(game, centre);
        return game;
    }

    // A mouse click: down, a frame at rest, up.
    private static void Click(HeadlessHost host, Vector2 at)
    {
        host.Press(at);
        // The pointer stays down and still for two frames, which sets this apart from a quick tap.
        host.RunFrames(2);
        host.Release();
        host.RunFrame();
    }
}
