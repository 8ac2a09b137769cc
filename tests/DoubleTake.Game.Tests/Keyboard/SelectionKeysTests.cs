using DoubleTake.Game.FrontEnd;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.FrontEnd;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Keyboard;

public class SelectionKeysTests
{
    /// <summary>
    /// With 21 levels won: the first arrow shows the ring on the next level, the arrows move it over the tiles (locked
    /// ones too, as the grid is laid out) and out of the grid to the rows above; Tab and Shift+Tab go through the
    /// header's buttons and the rows in order, the grid last, round the end.
    /// </summary>
    [Theory]
    [InlineData("Down", "LevelButton21")]
    [InlineData("Down Right", "LevelButton22")]
    [InlineData("Down Down Right", "LevelButton27")]
    [InlineData("Down Left Up", "LevelButton15")]
    [InlineData("Down Left Left", "LevelButton20")]
    [InlineData("Down Up Up Up Up", "LevelButton1")]
    [InlineData("Down Up Up Up Up Up", "SpecialLevelButton1")]
    [InlineData("Down Up Up Up Up Up Right Right Right Up", "btnEndless")]
    [InlineData("Down Up Up Up Up Up Right Right Right Up Up", "btnDaily")]
    [InlineData("Down Up Up Up Up Up Right Right Right Up Up Up", "btnRateUs")]
    [InlineData("Down Up Up Up Up Up Right Right Right Up Up Up Left", "btnSettings")]
    [InlineData("Tab", "btnSettings")]
    [InlineData("Tab Tab Tab", "btnDaily")]
    [InlineData("Tab Tab Tab Tab", "btnEndless")]
    [InlineData("Tab Tab Tab Tab Tab", "SpecialLevelButton0")]
    [InlineData("Tab Tab Tab Tab Tab Shift+Tab", "btnEndless")]
    [InlineData("Shift+Tab Tab", "btnSettings")]
    public void Keys_MoveTheRingOverTheTilesRowsAndButtons(string keys, string focused)
    {
        var game = Won(20);
        KeyPresses.Press(game.Host, keys);

        Assert.Equal(focused, KeyPresses.Focused);
        var ring = game.Get<Image>("FocusRing").ScreenRect;
        Assert.Equal(game.Get<Image>(focused).ScreenRect.Center, ring.Center);
        Assert.True(game.Host.IsVisible("FocusRing"));
    }

    /// <summary>Every level won: the ring runs from the grid's first shown tile down to the last level, the grid scrolling to keep it in view.</summary>
    [Fact]
    public void Ring_GoingDownTheGrid_ScrollsItIntoView()
    {
        var game = Won(CatalogueSize.OrdinaryLevels - 1);
        var grid = game.Get<Image>("LevelGrid").GetComponent<Mask>()!;
        KeyPresses.Press(game.Host, "Shift+Tab");
        for (var presses = 0; presses < 30 && KeyPresses.Focused != "LevelButton0"; presses++)
        {
            KeyPresses.Press(game.Host, "Up");
            Assert.StartsWith("LevelButton", KeyPresses.Focused, StringComparison.Ordinal);
        }

        Assert.Equal("LevelButton0", KeyPresses.Focused);
        Assert.True(Inside(grid.ScreenRect, game.Get<Image>("LevelButton0").ScreenRect));

        KeyPresses.Press(game.Host, string.Join(' ', Enumerable.Repeat("Down", 26)) + " Right Right Right Right");
        Assert.Equal("LevelButton134", KeyPresses.Focused);
        Assert.True(Inside(grid.ScreenRect, game.Get<Image>("LevelButton134").ScreenRect));
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    public void EnterOrSpace_OpenWhatTheRingIsOn(string key)
    {
        var game = Won(20);
        KeyPresses.Press(game.Host, "Down Left Right " + key);

        Selection.RunUntilLevelScene(game.Host);
        game.Host.RunFrames(2);
        Assert.Equal("LEVEL 22", game.Get<Text>("LevelText").Value);
    }

    /// <summary>
    /// A panel keeps the ring: it moves in on the panel's main button and back to where it was when the panel goes;
    /// Esc taps each dialog's cross, and with none up asks whether to quit, which Enter answers.
    /// </summary>
    [Theory]
    [InlineData("Tab Enter", "SettingsPanel", "btnCloseSettings", "btnSettings")]
    [InlineData("Tab Tab Enter", "RateUsPanel", "btnCloseRateUs", "btnRateUs")]
    [InlineData("Down Escape", "QuitPanel", "btnQuitYes", "LevelButton21")]
    public void Panel_TakesTheRing_AndEscapeClosesItBackToWhereItWas(string open, string panel, string inside, string after)
    {
        var game = Won(20);
        KeyPresses.Press(game.Host, open, after: 1.2f);
        Assert.True(game.Find(panel)?.ActiveInHierarchy, $"{panel} is not up");
        Assert.Equal(inside, KeyPresses.Focused);

        KeyPresses.Press(game.Host, "Escape", after: 1f);

        Assert.Null(game.Find(panel));
        Assert.Equal(after, KeyPresses.Focused);
        Assert.False(game.Host.Engine.QuitRequested);
    }

    [Fact]
    public void QuitQuestion_EnterQuits_AndASwitchFlipsWithSpace()
    {
        var game = Won(20);
        KeyPresses.Press(game.Host, "Tab Enter", after: 1.2f);
        KeyPresses.Press(game.Host, "Down Space Escape", after: 1f);
        Assert.Equal(0, game.Store.GetInt(StoreKeys.isBgEnabled));

        KeyPresses.Press(game.Host, "Escape", after: 1f);
        KeyPresses.Press(game.Host, "Enter");
        Assert.True(game.Host.Engine.QuitRequested);
    }

    /// <summary>The player's own touch takes the ring away; the next key brings it back where it was.</summary>
    [Fact]
    public void Touch_HidesTheRing_TheNextKeyBringsItBack()
    {
        var game = Won(20);
        KeyPresses.Press(game.Host, "Down Right");
        game.Host.Tap(new System.Numerics.Vector2(540f, 1000f));
        game.Host.RunFrames(2);
        Assert.Null(KeyPresses.Focused);
        Assert.False(game.Host.IsVisible("FocusRing"));

        KeyPresses.Press(game.Host, "Up");
        Assert.Equal("LevelButton21", KeyPresses.Focused);
    }

    private static GameFixture Won(int index)
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.unlockedLevel, index), (StoreKeys.level, index + 1), (StoreKeys.IsGameAlreadyPlayed, 1)));
        Selection.Open(game.Host);
        return game;
    }

    private static bool Inside(Rect outer, Rect inner) => inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax;
}
