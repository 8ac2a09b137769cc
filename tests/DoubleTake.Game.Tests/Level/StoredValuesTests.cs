/*
 * Checks what a level start makes of odd saved integers and what a win then writes back. The tests
 * seed a store through GameFixture.StoreWith, start the level on it, compare the error log with
 * the lines expected, then win through WinProgressTests.PlayToWin and read the same store again.
 * Seeding has to come before StartLevel, because the odd values are read and reported during the
 * start. The hint test plays no win and follows the hint button instead.
 */
using DoubleTake.Game.Flow;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Level;

/// <summary>Stored values that name no level or no count still end in a level the player can play and win.</summary>
public class StoredValuesTests
{
    /// <summary>
    /// A row holds a label, the pairs to store, the zero-based index that should be played, and the
    /// error lines in the order they are logged. Twelve special levels have indexes 0 to 11, so 12
    /// is the first value past the end. The last row has two odd values and expects two lines, the
    /// kind before the level.
    /// </summary>
    public static TheoryData<string, (string, int)[], int, string[]> OddLevelKeys => new()
    {
        { "a negative level", [(StoreKeys.level, -1)], 0, ["stored \"level\" -1 names no level; playing the first level"] },
        { "a kind of 2", [(StoreKeys.IsSpecialLevel, 2), (StoreKeys.level, 3)], 3, ["stored \"IsSpecialLevel\" 2 is neither 0 nor 1; playing the ordinary level"] },
        { "a kind of -1", [(StoreKeys.IsSpecialLevel, -1)], 0, ["stored \"IsSpecialLevel\" -1 is neither 0 nor 1; playing the ordinary level"] },
        { "a negative special level", [(StoreKeys.IsSpecialLevel, 1), (StoreKeys.Speificlevel, -7), (StoreKeys.level, 2)], 2, ["stored \"Speificlevel\" -7 names no special level (there are 12); playing the ordinary level"] },
        { "a special level past its catalogue", [(StoreKeys.IsSpecialLevel, 1), (StoreKeys.Speificlevel, 12), (StoreKeys.level, 5)], 5, ["stored \"Speificlevel\" 12 names no special level (there are 12); playing the ordinary level"] },
        {
            "an odd kind and a negative level",
            [(StoreKeys.IsSpecialLevel, 2), (StoreKeys.level, -40)],
            0,
            ["stored \"IsSpecialLevel\" 2 is neither 0 nor 1; playing the ordinary level", "stored \"level\" -40 names no level; playing the first level"]
        },
    };

    [Theory]
    [MemberData(nameof(OddLevelKeys))]
    public void OddLevelKeys_PlayTheOrdinaryLevelTheyCanName_AndItsWinCounts(string scenario, (string, int)[] stored, int played, string[] logged)
    {
        // The label only names the row in the test results; the discard counts as a use of the
        // parameter.
        _ = scenario;
        var game = new GameFixture(GameFixture.StoreWith(stored)).StartLevel();

        // The whole list is compared, so an extra error line fails the test as well as a missing
        // one.
        Assert.Equal(logged, game.Host.Log.ErrorLines);
        Assert.Equal("LEVEL " + (played + 1), game.Get<Text>("LevelText").Value);
        Assert.Contains($"level set-up: ordinary level index {played} (LEVEL {played + 1})", game.Host.Log.DebugLines);
        // The pictures lie two to a level and ImageA shows the second of the pair: index 3 takes
        // picture 7.
        Assert.Same(game.Assets.OrdinaryPictures[(2 * played) + 1], game.Get<SpriteRenderer>("ImageA").Sprite);

        WinProgressTests.PlayToWin(game);
        // The win stores the next index over the odd one: a stored -1 plays index 0 and leaves
        // level 1 and unlockedLevel 0.
        Assert.Equal(played + 1, game.Store.GetInt(StoreKeys.level));
        Assert.Equal(played, game.Store.GetInt(StoreKeys.unlockedLevel));
        Assert.Equal(0, game.Host.Engine.ErrorCount);
    }

    [Fact]
    public void NegativeStarTotal_CountsAsZero()
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.stars, -5))).StartLevel();

        Assert.Equal(["stored \"stars\" -5 is below zero; counting it as 0"], game.Host.Log.ErrorLines);
        WinProgressTests.PlayToWin(game);
        // Counted from 0, the win gives 0 + 3 = 3; had the -5 been carried into the sum, the total
        // would be -2.
        Assert.Equal(3, game.Store.GetInt(StoreKeys.stars));
        Assert.Equal(3, game.Store.GetInt(StoreKeys.levelStars));
    }

    /// <summary>A win's stars are 0 to 3 as the game writes them; any other stored value adds 3, with one line.</summary>
    [Theory]
    [InlineData(0, 10, null)]
    [InlineData(2, 12, null)]
    [InlineData(3, 13, null)]
    [InlineData(-4, 13, "stored \"levelStars\" -4 is outside 0 to 3; counting it as 3")]
    [InlineData(4, 13, "stored \"levelStars\" 4 is outside 0 to 3; counting it as 3")]
    [InlineData(int.MaxValue, 13, "stored \"levelStars\" 2147483647 is outside 0 to 3; counting it as 3")]
    public void StoredLevelStars_OutsideZeroToThree_AddThree(int stored, int starsAfterAWin, string? logged)
    {
        // The total grows by the levelStars found in the store, not by the 3 this win earns: 10
        // with a stored 2 becomes 12, and only then does levelStars become 3.
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.stars, 10), (StoreKeys.levelStars, stored))).StartLevel();

        Assert.Equal(logged is null ? [] : [logged], game.Host.Log.ErrorLines);
        WinProgressTests.PlayToWin(game);
        Assert.Equal(starsAfterAWin, game.Store.GetInt(StoreKeys.stars));
        Assert.Equal(3, game.Store.GetInt(StoreKeys.levelStars));
    }

    /// <summary>The star total stops at the largest value it can hold instead of wrapping round to a negative one.</summary>
    [Theory]
    [InlineData(2147483640, 2147483643)]
    [InlineData(2147483644, int.MaxValue)]
    [InlineData(2147483646, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void StarTotal_NearTheLargestValue_StopsThere(int stored, int afterAWin)
    {
        // With no levelStars stored a win adds 3. 2147483640 + 3 still fits, while 2147483644 + 3
        // would pass 2147483647 and has to stop there.
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.stars, stored))).StartLevel();

        WinProgressTests.PlayToWin(game);
        Assert.Equal(afterAWin, game.Store.GetInt(StoreKeys.stars));
        // Stopping at the limit is not reported as an odd stored value.
        Assert.Empty(game.Host.Log.ErrorLines);
    }

    [Fact]
    public void NegativeHints_CountAsNoneLeft()
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.RemaingHints, -2))).StartLevel();
        var hint = CustomManager.Instance!.btnHint!;

        Assert.Equal(["stored \"RemaingHints\" -2 is below zero; counting it as 0"], game.Host.Log.ErrorLines);
        // With no hints left the button shows its ad icon, and its text reads 3 rather than the
        // count of 0.
        Assert.True(hint.adIcon!.ActiveSelf);
        Assert.Equal("3", hint.remainigHintText!.Value);

        // The hint button needs a few seconds of play before it is ready, so an earlier tap would
        // prove nothing.
        game.Host.RunSeconds(4f);
        game.Host.Tap("btnHint");
        game.Host.RunSeconds(0.4f);
        Assert.True(CustomManager.Instance.ishintGranted);
        Assert.False(CustomManager.Instance.blackOverlay!.ActiveSelf);
    }
}
