using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Tests.FrontEnd;

public class SplashRoutingTests
{
    /// <summary>
    /// Each store a player can start with, the scene the splash sends them to, and when it becomes active:
    /// into the level the moment its load is ready (2.7 s: the bar's 1.5 s and the routine's 1.2 s), to
    /// level selection a second after that.
    /// </summary>
    [Theory]
    [InlineData("a fresh store", SceneNames.LevelGame, 2.7f)]
    [InlineData("a level won", SceneNames.LevelSelection, 3.7f)]
    [InlineData("a quit during the first level", SceneNames.LevelGame, 2.7f)]
    public void Splash_SendsThePlayerOnOnce_AtTheTimeOfItsRoute(string before, string scene, float activatesFrom)
    {
        var store = Store(before);
        var game = new GameFixture(store);
        var engine = game.Host.Engine;
        var activations = new List<(string Scene, float At)>();
        engine.Scenes.ActiveSceneChanged += (_, next) => activations.Add((next.Name, engine.Time.UnscaledTime));

        engine.Scenes.LoadScene(SceneNames.Splash);
        game.Host.RunSeconds(activatesFrom - 0.05f);
        Assert.Equal([SceneNames.Splash], activations.Select(a => a.Scene));
        Assert.True(game.Host.IsVisible("LoadingBar"));

        game.Host.RunSeconds(1.5f);
        var (shown, at) = Assert.Single(activations.Skip(1));
        Assert.Equal(scene, shown);
        Assert.InRange(at, activatesFrom, activatesFrom + 0.1f);
    }

    private static MemoryIntStore Store(string before)
    {
        switch (before)
        {
            case "a level won":
                return GameFixture.StoreWith((StoreKeys.IsGameAlreadyPlayed, 1), (StoreKeys.unlockedLevel, 0), (StoreKeys.level, 1));
            case "a quit during the first level":
                // The first level as a new player leaves it: the settings written, a find and a miss made.
                var played = new GameFixture(firstPlay: true).StartLevel();
                played.Host.RunSeconds(1f);
                played.Host.Tap("PointA1");
                played.Host.Tap(WrongTapTests.MissPoint(played, Game.Layout.LevelLayout.ImageA));
                played.Host.RunSeconds(1f);
                Assert.Equal(0, played.Store.GetInt(StoreKeys.IsGameAlreadyPlayed));
                return played.Store;
            default:
                return new MemoryIntStore();
        }
    }
}
