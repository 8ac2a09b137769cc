/*
 * Plays a level to its end by real taps, four misses for a loss and five found points for a win,
 * and checks what the outcome panels show at set moments. Time moves only when the host is run, so
 * each check sits just before or just after the moment an effect is due, and the seconds of
 * successive runs add up. The last test covers where GoToNextLevel leads at the end of the
 * catalogue.
 */
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.Level;

namespace DoubleTake.Game.Tests.Flow;

public class OutcomeFlowTests
{
    [Fact]
    public void ReviveCountdown_RunsEightSeconds_ThenShowsTheLosePanelAndHidesTheRevivePanel()
    {
        var game = new GameFixture().StartLevel();
        // One spot is tapped four times; the revive panel is up straight after the fourth miss,
        // and the countdown is timed from there.
        var miss = WrongTapTests.MissPoint(game, LevelLayout.ImageA);
        for (var i = 0; i < 4; i++)
        {
            game.Host.Tap(miss);
        }

        var manager = CustomManager.Instance!;
        var revive = game.Find("RevivePanel")!;
        var lose = manager.loosePanel!;
        Assert.True(revive.ActiveSelf);
        // The heart stays full for one second and drains over seven, so at 4.5 s about half is
        // left; the wide range does not depend on the exact curve.
        game.Host.RunSeconds(4.5f);
        Assert.InRange(manager.revivePanelHeart!.FillAmount, 0.1f, 0.9f);

        // 7.9 s in total, just short of the eight; the next step reaches 8.1 s.
        game.Host.RunSeconds(3.4f);
        Assert.True(revive.ActiveSelf);
        Assert.False(lose.ActiveSelf);

        game.Host.RunSeconds(0.2f);
        Assert.False(revive.ActiveSelf);
        Assert.True(lose.ActiveSelf);
        Assert.False(manager.isLoosePanelTobeShown);
        // The refilled heart is checked one frame after the panels have swapped.
        game.Host.RunFrame();
        Assert.Equal(1f, manager.revivePanelHeart.FillAmount);
    }

    [Fact]
    public void WinPanel_TurnsEachEarnedStar_AtItsTime_ThenGrowsTheButtons()
    {
        var game = new GameFixture().StartLevel();
        for (var i = 1; i <= 5; i++)
        {
            game.Host.Tap("PointA" + i);
        }

        Assert.True(game.Host.RunUntil(() => game.Find("WinPanel") is not null, 120));
        var manager = CustomManager.Instance!;
        var stars = manager.star;
        // Copied into an array now, because a lazy query would read the sprites again after they
        // had turned.
        var empty = stars.Select(s => s.Sprite).ToArray();
        game.Host.Audio.Clear();
        game.Host.RunSeconds(3.95f);
        Assert.Equal(empty, stars.Select(s => s.Sprite));

        // The stars turn at 4 s, 4.75 s and 5.5 s: each is caught 0.1 s into its turn (towards -275 degrees
        // through the full angle, growing towards 1.3) and again once it has settled, by the shortest way,
        // at 1 degree (as an angle, -359 is 1) and scale 1.
        for (var i = 0; i < stars.Length; i++)
        {
            var star = stars[i].Transform;
            // The running total is 4.1 s for the first star, then 4.85 s and 5.6 s: 0.55 s here
            // plus the 0.2 s below make the 0.75 s between stars.
            game.Host.RunSeconds(i == 0 ? 0.15f : 0.55f);
            Assert.Same(manager.acquiredStar, stars[i].Sprite);
            Assert.InRange(star.LocalAngle, -275f, -100f);
            Assert.InRange(star.LocalScale.X, 1.1f, 1.3f);
            Assert.Equal(empty.Skip(i + 1), stars.Skip(i + 1).Select(s => s.Sprite));

            game.Host.RunSeconds(0.2f);
            // The remainder keeps its sign in C#, so the angle is brought into 0 to 360 first:
            // -359 + 360 gives 1.
            Assert.Equal(1f, ((star.LocalAngle % 360f) + 360f) % 360f, 0.01f);
            Assert.Equal(1f, star.LocalScale.X, 0.01f);
        }

        // The last star was left at 5.8 s, so this is 6.2 s, just before the buttons start at 6.25
        // s; 1.1 s later their one second of growth is over.
        game.Host.RunSeconds(0.4f);
        Assert.Equal(0f, manager.nextButton!.Transform.LocalScale.X);
        game.Host.RunSeconds(1.1f);
        Assert.Equal(1f, manager.nextButton.Transform.LocalScale.X, 0.01f);
        Assert.Equal(1f, manager.menuButton!.Transform.LocalScale.X, 0.01f);
        Assert.Equal(3, game.Host.Audio.Heard.Count(c => c == nameof(ClipType.GlitterSound)));
    }

    [Theory]
    [InlineData(134, SceneNames.LevelGame)]
    [InlineData(135, SceneNames.LevelSelection)]
    public void NextLevel_LeavesForLevelSelectionPastTheCatalogue(int level, string scene)
    {
        var game = new GameFixture().StartLevel();
        var shown = game.Host.Engine.Scenes.ActiveScene;
        // Replaces the number of the started level, so the edge of the catalogue is reached
        // without playing up to it.
        GameManager.level = level;

        CustomManager.Instance!.GoToNextLevel();

        Assert.True(game.Host.RunUntil(() => game.Host.Engine.Scenes.ActiveScene != shown, 600));
        Assert.Equal(scene, game.Host.Engine.Scenes.ActiveScene.Name);
    }
}
