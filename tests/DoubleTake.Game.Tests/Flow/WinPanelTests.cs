/*
 * Checks how the win panel plays out over time: the stars turn one after another, the buttons then
 * grow in, and a tap cuts the show short. Each test starts a headless level, wins it through
 * FlowSteps.Win and moves game time on with RunSeconds. The waits add up from the win, so changing
 * one shifts every later check in that test. Panel state is read from CustomManager.Instance, and
 * sounds from the host's audio log, which is cleared after the win so that only later ones count.
 */
using DoubleTake.Game.Flow;
using DoubleTake.Game.Shared;

namespace DoubleTake.Game.Tests.Flow;

public class WinPanelTests
{
    [Fact]
    public void ThreeStars_TurnAtFourFourAndThreeQuartersAndFiveAndAHalfSeconds()
    {
        var game = new GameFixture().StartLevel();
        FlowSteps.Win(game);
        var manager = CustomManager.Instance!;
        var stars = manager.star;
        // ToArray takes the sprites as they are now; a lazy Select would read them again at each
        // comparison and match itself.
        var empty = stars.Select(s => s.Sprite).ToArray();
        game.Host.Audio.Clear();
        game.Host.RunSeconds(3.95f);
        Assert.Equal(empty, stars.Select(s => s.Sprite));

        // Each star is caught 0.1 s into its turn (towards -275 degrees through the full angle, growing
        // towards 1.3) and again once it has settled, by the shortest way, at 1 degree (as an angle, -359
        // is 1) and scale 1.
        for (var i = 0; i < stars.Length; i++)
        {
            var star = stars[i].Transform;
            // Turns start at 4, 4.75 and 5.5 s. From 3.95 s, 0.15 reaches 4.1; the 0.2 below makes
            // 4.3, and 0.55 then reaches 4.85, again 0.1 s into a turn.
            game.Host.RunSeconds(i == 0 ? 0.15f : 0.55f);
            Assert.Same(manager.acquiredStar, stars[i].Sprite);
            Assert.InRange(star.LocalAngle, -275f, -100f);
            Assert.InRange(star.LocalScale.X, 1.1f, 1.3f);
            Assert.Equal(empty.Skip(i + 1), stars.Skip(i + 1).Select(s => s.Sprite));

            game.Host.RunSeconds(0.2f);
            Assert.Equal(1f, ((star.LocalAngle % 360f) + 360f) % 360f, 0.01f);
            Assert.Equal(1f, star.LocalScale.X, 0.01f);
        }

        Assert.Equal(3, game.Host.Audio.Heard.Count(c => c == nameof(ClipType.GlitterSound)));
    }

    /// <summary>
    /// The stars a rating turns (none at 0 or below; at 0 the first, still empty, pulses without a spin or a sound)
    /// and when the buttons start growing: 0.75 s after the last star, or at 4 s when none turned.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 6.25f)]
    [InlineData(0, 0, 4f)]
    [InlineData(-1, 0, 4f)]
    public void Stars_TurnAsRated_ThenTheButtonsGrowInOverASecond(int starsCount, int turned, float buttonsFrom)
    {
        var game = new GameFixture().StartLevel();
        // Set before the win, so the rating is in place when the panel starts its stars.
        CustomManager.Instance!.starsCount = starsCount;
        FlowSteps.Win(game);
        var manager = CustomManager.Instance!;
        game.Host.Audio.Clear();
        var next = manager.nextButton!.Transform;
        var menu = manager.menuButton!.Transform;

        game.Host.RunSeconds(buttonsFrom - 0.05f);
        Assert.Equal(0f, next.LocalScale.X);
        game.Host.RunSeconds(0.1f);
        Assert.Equal(turned, manager.star.Count(s => s.Sprite == manager.acquiredStar));
        Assert.Equal(turned, game.Host.Audio.Heard.Count(c => c == nameof(ClipType.GlitterSound)));
        if (starsCount == 0)
        {
            Assert.Equal(0f, manager.star[0].Transform.LocalAngle);
            Assert.True(manager.star[0].Transform.LocalScale.X > 1f);
        }

        // Only 0.05 s into the growth, so the scale has left 0 but is still small.
        Assert.InRange(next.LocalScale.X, 0.01f, 0.5f);

        game.Host.RunSeconds(1f);
        Assert.Equal(1f, next.LocalScale.X, 0.001f);
        Assert.Equal(1f, menu.LocalScale.X, 0.001f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4.3f)]
    public void ATapOnThePanel_WhileTheStarsTurn_ShowsEveryEarnedStarAndTheButtonsAtOnce(float tapAt)
    {
        var game = new GameFixture().StartLevel();
        FlowSteps.Win(game);
        var manager = CustomManager.Instance!;
        game.Host.Audio.Clear();
        game.Host.RunSeconds(tapAt);

        game.Host.Tap(new System.Numerics.Vector2(540f, 1500f));

        Assert.All(manager.star, s => Assert.Same(manager.acquiredStar, s.Sprite));
        Assert.All(manager.star, s => Assert.Equal(1f, s.Transform.LocalScale.X));
        // At 4.3 s the first star has already sounded, so the tap may add only two; at 1 s it must
        // add all three.
        Assert.Equal(3, game.Host.Audio.Heard.Count(c => c == nameof(ClipType.GlitterSound)));
        Assert.Equal(1f, manager.nextButton!.Transform.LocalScale.X);
        Assert.Equal(1f, manager.menuButton!.Transform.LocalScale.X);
        Assert.Equal(manager.winStarDestinatioion!.Transform.LocalPosition, manager.winStar!.Transform.LocalPosition);
        Assert.Equal(1f, game.Find("WinCard")!.Transform.LocalScale.X);
        Assert.True(game.Host.IsVisible("btnNext"));

        // The next level opens under the same scene name, so the change is detected by comparing
        // scene objects.
        var shown = game.Host.Engine.Scenes.ActiveScene;
        game.Host.Tap("btnNext");
        Assert.True(game.Host.RunUntil(() => game.Host.Engine.Scenes.ActiveScene != shown, 600));
        Assert.Equal(SceneNames.LevelGame, game.Host.Engine.Scenes.ActiveScene.Name);
    }
}
