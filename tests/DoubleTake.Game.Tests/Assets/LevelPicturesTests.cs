/*
 * Checks who owns a level's pictures and for how long: they live while their scene is shown, the
 * next level's are started when the level is won, and leaving for another scene releases them. The
 * tests play through GameFixture and compare the sprites on the renderers with the LevelPictures
 * list, where level n has its overlay at 2n and its main picture at 2n + 1.
 */
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Assets;

public class LevelPicturesTests
{
    [Fact]
    public void SceneChange_ReleasesThePreviousLevelsPictures_AndTheNextLevelsAreDrawnOnceTheLevelIsWon()
    {
        var game = new GameFixture().StartLevel();
        var pictures = game.Assets.OrdinaryPictures;
        // Taken before the scene changes, since afterwards the renderers hold the next level's
        // sprites.
        var first = game.Get<SpriteRenderer>("ImageA").Sprite!;
        var firstOverlay = game.Get<SpriteRenderer>("Differential Image").Sprite!;
        Assert.Equal(-1, pictures.AheadLevel);

        WinProgressTests.PlayToWin(game);
        // The next level's pictures start at the win, before the player asks for that level.
        Assert.Equal(1, pictures.AheadLevel);
        game.Host.RunSeconds(8f);
        game.Host.Tap("btnNext");
        Assert.True(game.Host.RunUntil(() => game.Find("LevelText")?.GetComponent<Text>()?.Value == "LEVEL 2", 600));

        Assert.True(first.Picture.IsReleased);
        Assert.True(firstOverlay.Picture.IsReleased);
        Assert.False(pictures.IsReady(0));
        var second = game.Get<SpriteRenderer>("ImageA").Sprite!;
        Assert.Same(pictures[3], second);
        Assert.Same(pictures[2], game.Get<SpriteRenderer>("Differential Image").Sprite);
        Assert.False(second.Picture.IsReleased);
        Assert.Equal(-1, pictures.AheadLevel);

        game.Host.Tap("btnHome");
        Assert.True(game.Host.RunUntil(() => game.Host.Engine.Scenes.ActiveScene.Name == SceneNames.LevelSelection, 600));
        Assert.True(second.Picture.IsReleased);
        // Going back to level selection releases the pictures too, not just going on to another
        // level.
        Assert.False(pictures.IsReady(1));
    }

    [Fact]
    public void Reading_MakesAndFreesNothing()
    {
        var game = new GameFixture().StartLevel();
        var pictures = game.Assets.OrdinaryPictures;
        var live = game.Host.Engine.Pictures.LiveCount;

        Assert.NotNull(pictures[1]);
        // Index 7 is level 3's main picture, which has not been made: reading throws and does not
        // start the work.
        Assert.Throws<InvalidOperationException>(() => pictures[7]);
        // Listing all reads entries that are not made, so it throws in the same way.
        Assert.Throws<InvalidOperationException>(() => pictures.ToList());

        Assert.Equal(live, game.Host.Engine.Pictures.LiveCount);
        Assert.True(pictures.IsReady(0));
        Assert.False(pictures[1].Picture.IsReleased);
        Assert.Equal(-1, pictures.AheadLevel);
    }
}
