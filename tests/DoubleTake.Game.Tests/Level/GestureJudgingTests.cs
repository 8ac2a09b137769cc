/*
 * Drives one-finger and two-finger gestures through the headless host and checks when a press over
 * a picture is judged as a wrong tap. Both tests read canCheckMistake while fingers are down, then
 * release and read the shared health bar, so the flag and its cost are checked together.
 */
using System.Numerics;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Level;

namespace DoubleTake.Game.Tests.Level;

public class GestureJudgingTests
{
    [Fact]
    public void Pinch_OverAPicture_TurnsJudgingOff_SoItsReleaseCostsNothing()
    {
        var game = new GameFixture().StartLevel();
        var at = WrongTapTests.MissPoint(game, LevelLayout.ImageA);
        game.Host.Press(at);
        game.Host.Engine.Input.FingerDown(1, at + new Vector2(200f, 0f));
        game.Host.RunFrame();
        // Both fingers move 10 units outward per frame, so the gap grows from 200 to 300 over the
        // five passes.
        for (var i = 1; i <= 5; i++)
        {
            game.Host.Move(at - new Vector2(10f * i, 0f));
            game.Host.Engine.Input.FingerMove(1, at + new Vector2(200f + (10f * i), 0f));
            game.Host.RunFrame();
        }

        Assert.False(DragTile1.instance!.canCheckMistake);
        game.Host.Release();
        game.Host.Release(finger: 1);
        game.Host.RunFrames(2);
        Assert.Equal(1f, DragTile1.instance.healthbar!.FillAmount);
    }

    [Fact]
    public void RestingFinger_AfterAGesture_TurnsJudgingBackOn()
    {
        var game = new GameFixture().StartLevel();
        var at = WrongTapTests.MissPoint(game, LevelLayout.ImageB);
        game.Host.Press(at);
        game.Host.RunFrame();
        game.Host.Move(at + new Vector2(30f, 0f));
        game.Host.RunFrame();
        Assert.False(DragTile2.instance!.canCheckMistake);

        // One frame without movement turns judging back on, so the release below costs a quarter
        // of the bar.
        game.Host.RunFrame();
        Assert.True(DragTile1.instance!.canCheckMistake);
        Assert.True(DragTile2.instance.canCheckMistake);
        game.Host.Release();
        game.Host.RunFrame();
        Assert.Equal(0.75f, DragTile1.instance.healthbar!.FillAmount);
    }
}
