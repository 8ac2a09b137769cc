using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.FrontEnd;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Storage;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Flow;

public class ComfortTests
{
    /// <summary>
    /// Each of the two switches, flipped on level selection, is stored at once; the next start of the game shows it
    /// as stored, and large text is drawn a quarter larger from the first frame. Odd stored values leave the switch as
    /// laid out and ask for nothing.
    /// </summary>
    [Theory]
    [InlineData("LargeTextToggle", StoreKeys.IsLargeText)]
    [InlineData("ReduceMotionToggle", StoreKeys.IsReduceMotion)]
    public void Switch_IsStored_AndRestoredAtTheNextStart(string name, string key)
    {
        var store = new MemoryIntStore();
        var game = new GameFixture(store);
        Selection.Open(game.Host);
        game.Host.Tap("btnSettings");
        game.Host.RunSeconds(1f);
        Assert.False(game.Get<Toggle>(name).IsOn);
        game.Host.Tap(name);
        Assert.Equal(1, store.GetInt(key));

        var again = new GameFixture(store);
        Selection.Open(again.Host);
        again.Host.Tap("btnSettings");
        again.Host.RunSeconds(1f);
        Assert.True(again.Get<Toggle>(name).IsOn);
        Assert.Equal(key == StoreKeys.IsLargeText ? 1.25f : 1f, again.Host.Engine.Screen.TextScale);
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0, 1f)]
    [InlineData(1, 1.25f)]
    [InlineData(2, 1f)]
    public void LargeText_DrawsEveryTextAQuarterLarger_InItsOwnBox(int? stored, float scale)
    {
        var store = stored is { } value ? GameFixture.StoreWith((StoreKeys.IsLargeText, value)) : null;
        var game = new GameFixture(store).StartLevel();

        var title = game.Host.Drawn.Single(i => i.Owner.Name == "LevelText");
        var label = game.Get<Text>("LevelText");
        Assert.Equal(label.FontSize * scale, title.FontSize, 3);
        Assert.Equal(label.ScreenRect, title.Bounds);
    }

    [Fact]
    public void LargeText_FlippedInALevel_TakesEffectAtOnce()
    {
        var game = new GameFixture().StartLevel();
        FlowSteps.OpenSettings(game);
        game.Host.Tap("LargeTextToggle");
        Assert.Equal(1.25f, game.Host.Engine.Screen.TextScale);

        game.Host.Tap("LargeTextToggle");
        Assert.Equal(1f, game.Host.Engine.Screen.TextScale);
        Assert.Equal(0, game.Store.GetInt(StoreKeys.IsLargeText));
    }

    /// <summary>Less motion, and without it: a wrong tap shakes the view or not, a find's token flies or not, the settings panel pops in or stands there.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReduceMotion_NoShakeNoFlyingTokenNoPop(bool reduced)
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.IsReduceMotion, reduced ? 1 : 0))).StartLevel();
        game.Host.Tap(WrongTapTests.MissPoint(game, LevelLayout.ImageA));
        Assert.Equal(reduced ? 0 : 1, game.Host.Device.Vibrations);

        game.Host.Tap("PointA1");
        var flew = false;
        for (var frame = 0; frame < 90; frame++)
        {
            game.Host.RunFrame();
            flew |= game.Host.IsVisible("Strawbery");
        }

        Assert.Equal(!reduced, flew);
        game.Host.Tap("btnSettings");
        Assert.Equal(reduced, game.Find("SettingsPanel")!.Transform.LocalScale.X == 1f);
    }

    /// <summary>With less motion the win panel opens on its card, every earned star turned and the buttons grown; without, the stars are still to come.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReduceMotion_ShowsTheWinPanelsStarsAtOnce(bool reduced)
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.IsReduceMotion, reduced ? 1 : 0))).StartLevel();
        WinProgressTests.PlayToWin(game);

        var manager = CustomManager.Instance!;
        Assert.Equal(reduced, manager.star.All(s => s.Sprite == manager.acquiredStar));
        Assert.Equal(reduced, game.Host.IsVisible("btnNext"));
        Assert.Equal(reduced, game.Find("WinCard")?.Transform.LocalScale.X == 1f);
    }
}
