/*
 * Checks which level the stored "ExtraLevel" number selects, first by calling LevelChoice.Read
 * directly and then through levels that are really built. The stores hold competing choices, so
 * the outcome shows which key wins. The last test starts from a stored daily choice and expects it
 * to be back at 0 once a catalogue level has been entered.
 */
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.FrontEnd;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Level;

public class ExtraLevelChoiceTests
{
    /// <summary>"ExtraLevel" comes first: 1 the daily puzzle, 2 the custom level named, 3 the next endless level; any other value plays the ordinary level with a note.</summary>
    [Theory]
    [InlineData(null, 0, PlayKind.Special, 2, 0)]
    [InlineData(0, 0, PlayKind.Special, 2, 0)]
    [InlineData(1, 0, PlayKind.Daily, 0, 0)]
    [InlineData(2, 4, PlayKind.Custom, 4, 0)]
    [InlineData(3, 4, PlayKind.Endless, 136, 0)]
    [InlineData(4, 4, PlayKind.Ordinary, 6, 1)]
    [InlineData(-1, 4, PlayKind.Ordinary, 6, 1)]
    public void Read_ExtraLevelFirst_OddValuesPlayTheOrdinaryLevel(int? extra, int custom, PlayKind kind, int index, int notes)
    {
        // The special level is set in each row, so an odd value such as 4 is seen to pass over it
        // as well and to give ordinary index 6.
        var store = GameFixture.StoreWith((StoreKeys.IsSpecialLevel, 1), (StoreKeys.Speificlevel, 2), (StoreKeys.level, 6), (StoreKeys.CustomLevel, custom));
        if (extra is { } value)
        {
            // A null row leaves the key out, which must read the same as a stored 0.
            store.SetInt(StoreKeys.ExtraLevel, value);
        }

        // No endless number is stored, so the endless row yields the first one after the 135
        // catalogue levels, 136.
        var choice = LevelChoice.Read(store, 135, 12);

        Assert.Equal((kind, index, notes), (choice.Kind, choice.Index, choice.Notes.Count));
    }

    [Fact]
    public void OddExtraLevel_BuildsTheOrdinaryLevel_WithOneLogLine()
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.ExtraLevel, 4), (StoreKeys.level, 2))).StartLevel();

        Assert.Equal("LEVEL 3", game.Get<Text>("LevelText").Value);
        Assert.Equal(["stored \"ExtraLevel\" 4 is none of 0 to 3; playing the ordinary level"], game.Host.Log.ErrorLines);
    }

    /// <summary>After the daily puzzle, the ways into a catalogue level take the daily choice back, so the catalogue level is built.</summary>
    [Theory]
    [InlineData("a level tapped on level selection", "LEVEL 1")]
    [InlineData("the win panel's next button", "LEVEL 4")]
    public void AfterTheDailyPuzzle_TheWaysIntoACatalogueLevel_BuildIt(string way, string title)
    {
        // Index 3 is "LEVEL 4". The daily win does not move it on, so the next button leads there
        // and not to "LEVEL 5".
        var store = GameFixture.StoreWith((StoreKeys.ExtraLevel, LevelChoice.DailyValue), (StoreKeys.level, 3), (StoreKeys.unlockedLevel, 2));
        var game = new GameFixture(store);
        if (way == "a level tapped on level selection")
        {
            Selection.Open(game.Host);
            game.Host.Tap("LevelButton0");
        }
        else
        {
            game.StartLevel();
            WinProgressTests.PlayToWin(game);
            game.Host.RunSeconds(8f);
            game.Host.Tap("btnNext");
        }

        Assert.True(game.Host.RunUntil(() => game.Find("LevelText")?.GetComponent<Text>()?.Value == title, 900), $"no {title}");
        Assert.Equal(0, store.GetInt(StoreKeys.ExtraLevel));
    }
}
