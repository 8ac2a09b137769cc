/*
 * Plays the first level through taps and checks what a find does: the countdown, the markers, the
 * flying token, the win, and the state of both spots of a pair. Most checks depend on time, so the
 * tests run the game for short spans and look just before and just after something is due. Others
 * cover what must not happen, such as a second find on the same pair, a find with two fingers
 * down, or sound effects from this scene.
 */
using System.Numerics;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Level;

public class FindingDifferencesTests
{
    [Fact]
    public void Level_FiveFinds_CountDownFillMarkersAndFlyTheTokenToEachSlot()
    {
        var game = new GameFixture().StartLevel();
        var filled = game.Host.Engine.Find("GameManager")!.GetComponent<GameManager>()!.spRemainingUICheck;
        var slots = CustomManager.Instance!.strawberyDestination;
        var token = CustomManager.Instance.strawbery!;

        for (var find = 0; find < 5; find++)
        {
            // Alternate copies: a tap on either spot of a pair finds it.
            game.Host.Tap((find % 2 == 0 ? "PointA" : "PointB") + (find + 1));
            // The count is stored as part of the tap, before the marker or token changes: 4 after
            // the first find and 0 after the fifth.
            Assert.Equal(4 - find, game.Store.GetInt(StoreKeys.remainingPoints));
            var marker = game.Get<Image>("RemainingMarker" + find);
            // Together with the next wait this brackets the delay: the marker is still empty after
            // 0.07 s and filled by 0.12 s.
            game.Host.RunSeconds(0.07f);
            Assert.NotSame(filled, marker.Sprite);

            game.Host.RunSeconds(0.05f);
            Assert.Same(filled, marker.Sprite);

            // By now the token has ended its flight, hidden and resting exactly on the slot for
            // this find.
            game.Host.RunSeconds(0.5f);
            Assert.False(token.ActiveSelf);
            Assert.Equal(slots[find].Position, token.Transform.Position);
        }
    }

    [Fact]
    public void Level_FifthFind_WinsEightTenthsOfASecondLater()
    {
        var game = new GameFixture().StartLevel();
        for (var i = 1; i <= 4; i++)
        {
            game.Host.Tap("PointA" + i);
        }

        game.Host.Tap("PointB5");
        // The win is due 0.8 s after the last find, so 0.7 s must be too early and 0.85 s late
        // enough.
        game.Host.RunSeconds(0.7f);
        Assert.DoesNotContain("You Win!", game.Host.Log.DebugLines);
        // Find returns null when no such object is shown, which counts as not visible.
        Assert.False(game.Host.Engine.Find("WinPanel")?.ActiveInHierarchy ?? false);

        game.Host.RunSeconds(0.15f);
        Assert.Contains("You Win!", game.Host.Log.DebugLines);
        Assert.True(game.Find("WinPanel")!.ActiveInHierarchy);
        Assert.True(game.Find("Win")!.ActiveInHierarchy);
        Assert.Contains("WinSound", game.Host.Audio.Heard);
    }

    [Fact]
    public void Find_MarksBothSpotsAndASecondTapOnThePairDoesNothing()
    {
        var game = new GameFixture().StartLevel();
        game.Host.Tap("PointB2");

        var upper = game.Get<Point>("PointA2");
        var lower = game.Get<Point>("PointB2");
        // Only the B spot was tapped, yet both are disabled, which is what keeps the pair from
        // being found twice.
        Assert.False(upper.enable);
        Assert.False(lower.enable);
        Assert.Equal(Color.White, upper.GetComponent<SpriteRenderer>()!.Color);
        Assert.Same(upper.spPointCheck, lower.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(1f, upper.Transform.Position.Z);
        Assert.Equal(1f, lower.Transform.Position.Z);

        // Clears the sounds of the first find, so that whatever is heard afterwards comes from the
        // repeated taps.
        game.Host.Audio.Clear();
        var health = DragTile1.instance!.healthbar!.FillAmount;
        game.Host.Tap("PointA2");
        game.Host.Tap("PointB2");
        // Taps on a found pair count neither as a find nor as a miss: the count, the health, the
        // sound and the vibration all stay as they were.
        Assert.Equal(4, GameManager.remainingPoints);
        Assert.Equal(health, DragTile1.instance.healthbar.FillAmount);
        Assert.Empty(game.Host.Audio.Heard);
        Assert.Equal(0, game.Host.Device.Vibrations);
    }

    [Fact]
    public void Find_WithTwoFingersDown_FindsNothing()
    {
        var game = new GameFixture().StartLevel();
        var spot = game.Get<Point>("PointA3");
        var at = Platform.Hosting.ObjectLocator.ScreenCentre(game.Host.Engine, "PointA3")!.Value;
        // This finger is not lifted, so the tap that follows is a second touch while the first is
        // still down.
        game.Host.Press(new Vector2(100f, 100f), finger: 1);
        game.Host.RunFrame();
        game.Host.Tap(at);

        Assert.True(spot.enable);
        Assert.Equal(5, GameManager.remainingPoints);
    }

    [Fact]
    public void Spots_AreInvisibleUntilFound_AndTheirTapAreasFitAFingertip()
    {
        var game = new GameFixture().StartLevel();
        var camera = game.Host.Engine.MainCamera!;
        for (var i = 1; i <= 5; i++)
        {
            foreach (var side in new[] { "PointA", "PointB" })
            {
                Assert.False(game.Host.IsVisible(side + i));
                var collider = game.Get<Platform.Physics.CircleCollider>(side + i);
                // The world diameter times pixels per unit gives the tap area in screen pixels; a
                // radius of 0.6 at 100 pixels per unit would be exactly 120. The small margin
                // allows for rounding.
                Assert.True(2f * collider.WorldRadius * camera.PixelsPerUnit >= 120f - 1e-3f);
            }
        }

        game.Host.Tap("PointA1");
        game.Host.RunFrame();
        Assert.True(game.Host.IsVisible("PointA1"));
        Assert.True(game.Host.IsVisible("PointB1"));
    }

    [Fact]
    public void Sound_RequestsFromTheLevelScene_MakeNoSound()
    {
        var game = new GameFixture().StartLevel();
        // Removes the events from starting the level, such as its music, so only the two requests
        // below are judged.
        game.Host.Audio.Clear();

        Game.Audio.Sound.REF!.Play("sndClick");
        Game.Audio.Sound.REF.Play("sndPointCheck");

        // Stop events are let through because they make no sound.
        Assert.DoesNotContain(game.Host.Audio.Events, e => e.Kind != AudioEventKind.Stop);
    }
}
