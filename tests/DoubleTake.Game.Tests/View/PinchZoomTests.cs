using System.Numerics;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Level;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Game.View;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.View;

public class PinchZoomTests
{
    private readonly GameFixture game = new GameFixture().StartLevel();

    private PinchZoom ZoomA => game.Get<PinchZoom>("ImageA");

    private PinchZoom ZoomB => game.Get<PinchZoom>("ImageB");

    private Vector2 CentreA => Fingers.OnScreen(game.Host, LevelLayout.ImageA);

    private Vector2 CentreB => Fingers.OnScreen(game.Host, LevelLayout.ImageB);

    // The drag goes out and comes back to where it was pressed, then rests: its release is still no tap.
    [Fact]
    public void Drag_AtScaleOne_MovesNothingButTurnsJudgingOff()
    {
        var from = WrongTapTests.MissPoint(game, LevelLayout.ImageA);
        game.Host.Press(from);
        game.Host.RunFrame();
        game.Host.Move(from + new Vector2(80f, 60f));
        game.Host.RunFrame();

        AssertNear(LevelLayout.ImageA, ZoomA.Transform.Position);
        AssertNear(LevelLayout.ImageB, ZoomB.Transform.Position);
        Assert.False(DragTile1.instance!.canCheckMistake);
        Assert.False(DragTile2.instance!.canCheckMistake);

        game.Host.Move(from);
        game.Host.RunFrames(3);
        game.Host.Release();
        game.Host.RunFrames(2);
        Assert.Equal(1f, DragTile1.instance.healthbar!.FillAmount);
    }

    // Each pinch frame is one fixed step, whatever the fingers' change, kept between 0.6 and 2.0.
    [Theory]
    [InlineData(1f, 1, 1f, 1.15f)]
    [InlineData(1.9f, 1, 1f, 2f)]
    [InlineData(2f, 3, 40f, 2f)]
    [InlineData(1f, 5, -3f, 0.6f)]
    public void PinchFrames_StepTheScaleOfBothPictures(float start, int frames, float perFrame, float expected)
    {
        ZoomA.parentObject.Transform.LocalScale = new Vector3(start, start, 1f);
        ZoomB.parentObject.Transform.LocalScale = new Vector3(start, start, 1f);
        Fingers.Down(game.Host, CentreA);
        Fingers.Pinch(game.Host, CentreA, frames, perFrame);

        AssertNear(new Vector3(expected, expected, 1f), ZoomA.parentObject.Transform.LocalScale);
        Assert.Equal(ZoomA.parentObject.Transform.LocalScale, ZoomB.parentObject.Transform.LocalScale);
    }

    [Fact]
    public void OneFingerMoving_WhileTheOtherRests_ZoomsNothing()
    {
        Fingers.Down(game.Host, CentreA);
        for (var i = 1; i <= 5; i++)
        {
            game.Host.Move(CentreA - new Vector2(100f + (10f * i), 0f), finger: 0);
            game.Host.RunFrame();
        }

        Assert.Equal(Vector3.One, ZoomA.parentObject.Transform.LocalScale);
        Assert.Equal(Vector3.One, ZoomB.parentObject.Transform.LocalScale);
    }

    // Shrunk pictures last only while both fingers are down: lifting one ends the pinch, lifting both
    // too; and once no finger is down, both copies spring back whatever the pointer is over.
    [Theory]
    [InlineData(PinchEnding.OneFingerLifts)]
    [InlineData(PinchEnding.BothLift)]
    [InlineData(PinchEnding.BothLiftOffThePicture)]
    public void ReleasingShrunkPictures_RestoresBoth(PinchEnding ending)
    {
        var centre = CentreB + new Vector2(60f, 40f);
        Fingers.Down(game.Host, centre);
        Fingers.Pinch(game.Host, centre, 2, -5f);
        Assert.True(ZoomA.parentObject.Transform.LocalScale.X < 1f);

        if (ending == PinchEnding.BothLiftOffThePicture)
        {
            game.Host.Move(new Vector2(540f, 300f), finger: 0);
            game.Host.RunFrame();
        }

        game.Host.Release(finger: 1);
        if (ending != PinchEnding.OneFingerLifts)
        {
            game.Host.Release(finger: 0);
        }

        game.Host.RunFrames(2);

        Assert.Equal(Vector3.One, ZoomA.parentObject.Transform.LocalScale);
        Assert.Equal(Vector3.One, ZoomB.parentObject.Transform.LocalScale);
        AssertNear(LevelLayout.ImageA, ZoomA.Transform.Position);
        AssertNear(LevelLayout.ImageB, ZoomB.Transform.Position);
    }

    [Theory]
    [InlineData(TwinPicture.ImageA)]
    [InlineData(TwinPicture.ImageB)]
    public void DoubleTap_OnEitherPicture_ResetsBoth(TwinPicture picture)
    {
        Fingers.PinchAndLift(game.Host, CentreA + new Vector2(150f, 90f), 4, 2f);
        Fingers.Drag(game.Host, CentreA, new Vector2(-90f, 40f));
        Assert.True(Vector3.Distance(LevelLayout.ImageA, ZoomA.Transform.Position) > 0.1f);

        Fingers.DoubleTap(game.Host, WrongTapTests.MissPoint(game, picture == TwinPicture.ImageA ? LevelLayout.ImageA : LevelLayout.ImageB));

        Assert.Equal(Vector3.One, ZoomA.parentObject.Transform.LocalScale);
        Assert.Equal(Vector3.One, ZoomB.parentObject.Transform.LocalScale);
        AssertNear(LevelLayout.ImageA, ZoomA.Transform.Position);
        AssertNear(LevelLayout.ImageB, ZoomB.Transform.Position);
    }

    // At scale 2 a picture pans half its width across (4.46) and half its height up or down; the other
    // copy follows in its own place.
    [Theory]
    [InlineData(2000f, 0f, 4.46f, 0f)]
    [InlineData(-2000f, 0f, -4.46f, 0f)]
    [InlineData(0f, 2000f, 0f, LevelLayout.PictureHeight / 2f)]
    [InlineData(0f, -2000f, 0f, LevelLayout.PictureHeight / -2f)]
    public void Pan_ClampsAtTheBoundsOfTheZoom(float dx, float dy, float x, float y)
    {
        Fingers.PinchAndLift(game.Host, CentreA, 7, 2f);
        Assert.Equal(2f, ZoomA.parentObject.Transform.LocalScale.X);

        // From the far side of the picture, so the finger is still on it when the picture reaches its bound.
        var by = new Vector2(dx, dy);
        Fingers.Drag(game.Host, CentreA - (Vector2.Normalize(by) * 300f), by, frames: 40);

        AssertNear(new Vector3(x, LevelLayout.ImageA.Y + y, LevelLayout.ImageA.Z), ZoomA.Transform.Position);
        AssertNear(new Vector3(x, LevelLayout.ImageB.Y + y, LevelLayout.ImageB.Z), ZoomB.Transform.Position);
    }

    // A pan within the bounds moves both zoomed pictures on the canvas as far as the finger went, in either layout.
    [Theory]
    [InlineData(false, 70f, -45f)]
    [InlineData(true, -60f, 35f)]
    public void Pan_OfAZoomedPicture_MovesBothExactlyAsFarAsTheFinger(bool landscape, float dx, float dy)
    {
        var turned = new GameFixture();
        turned.Host.Engine.Screen.SetLandscape(landscape);
        turned.StartLevel();
        var a = turned.Get<PinchZoom>("ImageA").Transform;
        var b = turned.Get<PinchZoom>("ImageB").Transform;
        var centre = Fingers.OnScreen(turned.Host, a.Position);
        Fingers.PinchAndLift(turned.Host, centre, 7, 2f);
        var (fromA, fromB) = (Fingers.OnScreen(turned.Host, a.Position), Fingers.OnScreen(turned.Host, b.Position));

        Fingers.Drag(turned.Host, centre, new Vector2(dx, dy));

        var moved = new Vector2(dx, dy);
        Assert.True(Vector2.Distance(fromA + moved, Fingers.OnScreen(turned.Host, a.Position)) < 0.05f, $"upper moved {Fingers.OnScreen(turned.Host, a.Position) - fromA}, the finger {moved}");
        Assert.True(Vector2.Distance(fromB + moved, Fingers.OnScreen(turned.Host, b.Position)) < 0.05f, $"lower moved {Fingers.OnScreen(turned.Host, b.Position) - fromB}, the finger {moved}");
    }

    // A shown panel stops the pinch, the pan, the double-tap reset and the resting finger, and the other
    // copy is left alone; only shrunk pictures still spring back once no finger is down. The panel is
    // made to let the pointer through, so that it is the panel, not the pointer, that stops them.
    [Theory]
    [InlineData(BlockingPanel.WinPanel)]
    [InlineData(BlockingPanel.RevivePanel)]
    [InlineData(BlockingPanel.LoosePanel)]
    [InlineData(BlockingPanel.LoadingPanel)]
    public void ShownPanel_BlocksAllButTheShrinkReset(BlockingPanel panel)
    {
        var shown = ZoomA.popUpPanels.Single(p => p.Name == panel.ToString());
        shown.SetActive(true);
        LetThrough(shown.Transform);
        var pivotA = ZoomA.parentObject.Transform;
        var pivotB = ZoomB.parentObject.Transform;
        pivotA.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        game.Host.RunFrame();
        Assert.Equal(Vector3.One, pivotA.LocalScale);

        Fingers.PinchAndLift(game.Host, CentreA, 4, 5f);
        Assert.Equal(Vector3.One, pivotA.LocalScale);

        pivotA.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var zoomed = ZoomA.Transform.Position;
        Fingers.Drag(game.Host, CentreA, new Vector2(200f, 0f));
        Fingers.DoubleTap(game.Host, CentreA);
        DragTile1.instance!.canCheckMistake = false;
        game.Host.Press(CentreA);
        game.Host.RunFrames(3);

        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), pivotA.LocalScale);
        Assert.Equal(zoomed, ZoomA.Transform.Position);
        Assert.Equal(Vector3.One, pivotB.LocalScale);
        Assert.False(DragTile1.instance.canCheckMistake);
    }

    // The last pivot point is one for both pictures: a pinch on the lower copy about the very point of
    // the last pinch on the upper one leaves the lower pivot where the upper one's step put it. After a
    // reset the pivot has left that point, so a pinch there again moves it back and nothing jumps.
    [Fact]
    public void LastPivotPoint_IsSharedByBothPictures()
    {
        // Whole pixels, so both pinches' midpoints come out as exactly the same point.
        var point = Round(CentreA) + new Vector2(120f, -80f);
        Fingers.PinchAndLift(game.Host, point, 2, 2f);
        var pivotB = ZoomB.parentObject.Transform.Position;

        // Finger 0 lies over the lower copy and the fingers' midpoint is the same point as before.
        var below = new Vector2(point.X, Round(CentreB).Y);
        game.Host.Press(below, finger: 0);
        game.Host.Press((2f * point) - below, finger: 1);
        game.Host.RunFrame();
        game.Host.Move(below - new Vector2(0f, 2f), finger: 0);
        game.Host.Move((2f * point) - below + new Vector2(0f, 2f), finger: 1);
        game.Host.RunFrame();
        Fingers.Lift(game.Host);

        Assert.Equal(1.45f, ZoomB.parentObject.Transform.LocalScale.X, 4);
        Assert.Equal(pivotB, ZoomB.parentObject.Transform.Position);

        Fingers.DoubleTap(game.Host, WrongTapTests.MissPoint(game, LevelLayout.ImageA));
        var world = game.Host.Engine.MainCamera!.ScreenToWorldPoint(new Vector3(point, 0f));
        var under = ZoomA.Transform.InverseTransformPoint(world with { Z = ZoomA.Transform.Position.Z });
        Fingers.PinchAndLift(game.Host, point, 1, 2f);
        var after = ZoomA.Transform.TransformPoint(under);
        AssertNear(world with { Z = after.Z }, after);
    }

    private static void LetThrough(Transform node)
    {
        if (node.GameObject.GetComponent<Graphic>() is { } graphic)
        {
            graphic.RaycastTarget = false;
        }

        foreach (var child in node.Children)
        {
            LetThrough(child);
        }
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
