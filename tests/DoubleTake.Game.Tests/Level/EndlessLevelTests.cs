using DoubleTake.Content.Catalogue;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.FrontEnd;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Level;

public class EndlessLevelTests
{
    private const int LastIndex = CatalogueSize.OrdinaryLevels - 1;

    /// <summary>
    /// The catalogue's last level won, its next button plays "LEVEL 136"; that win moves the run on to 137 and adds
    /// its stars, the ordinary progress staying as it was, and the next button plays 137.
    /// </summary>
    [Fact]
    public void LastLevelsNext_PlaysLevel136_WhoseWinStoresTheNextNumberAndAddsStars()
    {
        var store = GameFixture.StoreWith((StoreKeys.level, LastIndex), (StoreKeys.unlockedLevel, LastIndex - 1), (StoreKeys.stars, 10));
        var game = new GameFixture(store).StartLevel();
        WinProgressTests.PlayToWin(game);
        Next(game, "LEVEL 136");

        Assert.Equal(LevelChoice.EndlessValue, store.GetInt(StoreKeys.ExtraLevel));
        Assert.Single(game.Host.Log.DebugLines, l => l.StartsWith("level set-up: endless level 136, ", StringComparison.Ordinal));
        WinProgressTests.PlayToWin(game);

        Assert.Equal(137, store.GetInt(StoreKeys.EndlessLevel));
        Assert.Equal((LastIndex + 1, LastIndex, 16), (store.GetInt(StoreKeys.level), store.GetInt(StoreKeys.unlockedLevel), store.GetInt(StoreKeys.stars)));
        Next(game, "LEVEL 137");
    }

    /// <summary>Stored numbers the run cannot have reached play the first endless level and say so once; the last number plays and stays next.</summary>
    [Theory]
    [InlineData(EndlessLevels.First - 1, "LEVEL 136", 137, 1)]
    [InlineData(0, "LEVEL 136", 137, 1)]
    [InlineData(int.MinValue, "LEVEL 136", 137, 1)]
    [InlineData(int.MaxValue, "LEVEL 2147483647", int.MaxValue, 0)]
    public void StoredNumber_OutsideTheRun_PlaysSafely(int stored, string title, int nextAfterWin, int errors)
    {
        var store = GameFixture.StoreWith((StoreKeys.ExtraLevel, LevelChoice.EndlessValue), (StoreKeys.EndlessLevel, stored), (StoreKeys.unlockedLevel, LastIndex));
        var game = new GameFixture(store).StartLevel();

        Assert.Equal(title, game.Get<Text>("LevelText").Value);
        Assert.Equal(errors, game.Host.Log.ErrorLines.Count(l => l.Contains(StoreKeys.EndlessLevel, StringComparison.Ordinal)));
        WinProgressTests.PlayToWin(game);
        Assert.Equal(nextAfterWin, store.GetInt(StoreKeys.EndlessLevel));
    }

    /// <summary>The entry stays shut until the catalogue's last level is won; then it names the next level and opens it.</summary>
    [Theory]
    [InlineData(null, false, "After level 135", "LOCKED")]
    [InlineData(LastIndex - 1, false, "After level 135", "LOCKED")]
    [InlineData(LastIndex, true, "LEVEL 140", "PLAY")]
    public void Entry_OpensOnceTheCatalogueIsWon(int? won, bool open, string line, string caption)
    {
        var store = GameFixture.StoreWith((StoreKeys.level, 3), (StoreKeys.EndlessLevel, 140), (StoreKeys.IsGameAlreadyPlayed, 1));
        if (won is { } index)
        {
            store.SetInt(StoreKeys.unlockedLevel, index);
        }

        var game = new GameFixture(store);
        Selection.Open(game.Host);
        Assert.Equal((line, caption), (game.Get<Text>("EndlessNext").Value, game.Get<Text>("btnEndlessCaption").Value));

        game.Host.Tap("btnEndless");
        if (open)
        {
            Selection.RunUntilLevelScene(game.Host);
            game.Host.RunFrames(2);
            Assert.Equal("LEVEL 140", game.Get<Text>("LevelText").Value);
        }
        else
        {
            game.Host.RunSeconds(5f);
            Assert.Equal(SceneNames.LevelSelection, game.Host.Engine.Scenes.ActiveScene.Name);
            Assert.False(store.HasKey(StoreKeys.ExtraLevel));
        }
    }

    private static void Next(GameFixture game, string title)
    {
        game.Host.RunSeconds(8f);
        game.Host.Tap("btnNext");
        Assert.True(game.Host.RunUntil(() => game.Find("LevelText")?.GetComponent<Text>()?.Value == title, 900), $"no {title}");
    }
}
