/*
 * Checks what a win writes to the store and how play moves on to the next level. Table rows give
 * the store before a win and the values or absent keys expected after it. PlayToWin is the common
 * route to a win here and is also used by StoredValuesTests.
 */
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;

namespace DoubleTake.Game.Tests.Level;

public class WinProgressTests
{
    /// <summary>
    /// In the third part of a row, null means the key must be absent. unlockedLevel holds the
    /// highest index won: replaying 2 with 9 won keeps 9, while winning 4 with 3 stored raises it
    /// to 4. A special win adds its stars but leaves level at 7 and creates no unlockedLevel.
    /// </summary>
    public static TheoryData<string, (string, int)[], (string, int?)[]> Wins => new()
    {
        {
            "first win on a fresh store",
            [],
            [(StoreKeys.unlockedLevel, 0), (StoreKeys.level, 1), (StoreKeys.stars, 3), (StoreKeys.levelStars, 3), (StoreKeys.IstutorialCompleted, 1), (StoreKeys.IsGameAlreadyPlayed, 1)]
        },
        {
            "replaying level 2 with level 9 won",
            [(StoreKeys.level, 2), (StoreKeys.unlockedLevel, 9), (StoreKeys.stars, 30)],
            [(StoreKeys.unlockedLevel, 9), (StoreKeys.level, 3), (StoreKeys.stars, 33), (StoreKeys.levelStars, 3)]
        },
        {
            "winning level 4 with level 3 the highest won",
            [(StoreKeys.level, 4), (StoreKeys.unlockedLevel, 3)],
            [(StoreKeys.unlockedLevel, 4), (StoreKeys.level, 5)]
        },
        {
            "special level 2 while level 7 is next",
            [(StoreKeys.level, 7), (StoreKeys.IsSpecialLevel, 1), (StoreKeys.Speificlevel, 2), (StoreKeys.stars, 12)],
            [(StoreKeys.level, 7), (StoreKeys.unlockedLevel, null), (StoreKeys.stars, 15), (StoreKeys.levelStars, 3), (StoreKeys.IstutorialCompleted, 1), (StoreKeys.IsGameAlreadyPlayed, 1), (StoreKeys.IsSpecialLevel, 1)]
        },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void Win_RecordsProgressAndSavesTwice(string scenario, (string, int)[] before, (string, int?)[] after)
    {
        _ = scenario;
        var store = GameFixture.StoreWith(before);
        var game = new GameFixture(store).StartLevel();
        // Taken after the level has started, so saves made during set-up are left out and the win
        // alone must add two.
        var saves = store.SaveCount;
        PlayToWin(game);

        foreach (var (key, value) in after)
        {
            // The pattern matches 0 as well, so an expected 0 is compared and null alone leads to
            // the absence check.
            if (value is { } expected)
            {
                Assert.True(store.HasKey(key), $"'{key}' absent");
                Assert.Equal(expected, store.GetInt(key));
            }
            else
            {
                Assert.False(store.HasKey(key), $"'{key}' present");
            }
        }

        Assert.Equal(saves + 2, store.SaveCount);
    }

    [Fact]
    public void Win_AfterThreeWrongTaps_RatesOneStarButStillAddsThree()
    {
        var game = new GameFixture().StartLevel();
        var miss = WrongTapTests.MissPoint(game, Game.Layout.LevelLayout.ImageA);
        // The first miss costs health alone and the next two cost a star each, so 3 stars become
        // 1. A fourth miss would open the revive panel.
        for (var i = 0; i < 3; i++)
        {
            game.Host.Tap(miss);
        }

        PlayToWin(game);
        Assert.Equal(1, Game.Flow.CustomManager.Instance!.starsCount);
        Assert.Equal(3, game.Store.GetInt(StoreKeys.stars));
    }

    [Fact]
    public void GoToNextLevel_OnlyLogsItsLine()
    {
        var game = new GameFixture().StartLevel();
        GameManager.REF!.GoToNextLevel();
        Assert.Equal(["<Color=Red>HERE IS REACHING CODE</Color>"], game.Host.Log.ErrorLines);
        Assert.Equal(0, game.Store.GetInt(StoreKeys.level));
    }

    [Fact]
    public void NextButton_AfterAWin_PlaysTheNextLevelInTheSurvivingManager()
    {
        var game = new GameFixture().StartLevel();
        var manager = GameManager.REF;
        PlayToWin(game);
        // Lets the win sequence play out before the Next button is tapped.
        game.Host.RunSeconds(8f);

        game.Host.Tap("btnNext");
        // The new title is the sign that the second level is built; the null-conditional steps
        // cover frames in which no label exists.
        Assert.True(game.Host.RunUntil(() => game.Find("LevelText")?.GetComponent<Platform.UI.Text>()?.Value == "LEVEL 2", 600));
        Assert.Same(manager, GameManager.REF);
        Assert.Equal(5, GameManager.remainingPoints);
        Assert.Single(game.Host.Engine.Scenes.Persistent.Roots, r => r.GetComponent<GameManager>() is not null);
    }

    /// <summary>
    /// Needs a started level with its spots still unfound. The closing second gives the win time to
    /// be recorded, since callers read the store straight afterwards.
    /// </summary>
    internal static void PlayToWin(GameFixture game)
    {
        for (var i = 1; i <= 5; i++)
        {
            game.Host.Tap("PointA" + i);
        }

        game.Host.RunSeconds(1f);
    }

}
