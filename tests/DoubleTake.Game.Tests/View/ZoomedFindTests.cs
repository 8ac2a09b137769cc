using System.Numerics;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Level;
using DoubleTake.Game.View;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Game.Tests.View;

public class ZoomedFindTests
{
    // The upper copy is zoomed about a difference and panned; a tap where that difference now shows,
    // on either copy, finds the pair, and costs no health.
    [Theory]
    [InlineData("PointA2")]
    [InlineData("PointB2")]
    public void TapOnAZoomedAndPannedDifference_FindsThePair(string tapped)
    {
        var game = new GameFixture().StartLevel();
        var host = game.Host;
        var spot = Fingers.OnScreen(host, game.Find("PointA2")!.Transform.Position);
        Fingers.PinchAndLift(host, spot, 5, 2f);
        Fingers.Drag(host, spot, new Vector2(70f, -40f));
        Assert.Equal(1.75f, game.Get<PinchZoom>("ImageA").parentObject.Transform.LocalScale.X, 4);

        host.Tap(Fingers.OnScreen(host, game.Find(tapped)!.Transform.Position));

        Assert.False(game.Get<Point>("PointA2").enable);
        Assert.False(game.Get<Point>("PointB2").enable);
        Assert.Equal(4, GameManager.remainingPoints);
        Assert.Equal(1f, DragTile1.instance!.healthbar!.FillAmount);
    }

    // A difference zoomed out past its frame is not there to be tapped: a tap where it would lie, but
    // outside the frame, does not find it.
    [Fact]
    public void DifferenceZoomedOutOfItsFrame_CannotBeFoundThere()
    {
        var game = new GameFixture().StartLevel();
        var host = game.Host;
        Fingers.PinchAndLift(host, Fingers.OnScreen(host, LevelLayout.ImageA), 7, 2f);
        var outside = Enumerable.Range(1, 5).Select(i => "PointA" + i)
            .Select(name => (Name: name, At: Fingers.OnScreen(host, game.Find(name)!.Transform.Position)))
            .First(s => !Frame(host).Contains(s.At) && s.At.X is > 0f and < 1080f && s.At.Y is > 0f and < 1920f);

        host.Tap(outside.At);

        Assert.True(game.Get<Point>(outside.Name).enable);
    }

    private static Rect Frame(HeadlessHost host) => host.Engine.Find("FrameA")!.GetComponent<Mask>()!.ScreenRect;
}
