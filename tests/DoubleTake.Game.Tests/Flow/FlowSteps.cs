using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Platform.Analytics;

namespace DoubleTake.Game.Tests.Flow;

/// <summary>What the outcome tests do again and again: listen to the events, run out of health, win.</summary>
internal static class FlowSteps
{
    /// <summary>The level scene's controller, and the analytics events sent from now on.</summary>
    public static (CustomManager Manager, EventsSince Events) Listen(GameFixture game) =>
        (CustomManager.Instance!, new EventsSince((RecordingAnalytics)game.Host.Analytics));

    /// <summary>Four wrong taps: the health is 0 and the revive offer is up when this returns.</summary>
    public static void EmptyHealth(GameFixture game)
    {
        var miss = WrongTapTests.MissPoint(game, LevelLayout.ImageA);
        for (var i = 0; i < 4; i++)
        {
            game.Host.Tap(miss);
        }
    }

    /// <summary>Finds the five differences and runs until the win panel opens.</summary>
    public static void Win(GameFixture game)
    {
        for (var i = 1; i <= 5; i++)
        {
            game.Host.Tap("PointA" + i);
        }

        Assert.True(game.Host.RunUntil(() => game.Find("WinPanel") is not null, 120));
    }

    /// <summary>Taps the settings button and lets the panel pop in.</summary>
    public static void OpenSettings(GameFixture game)
    {
        game.Host.Tap("btnSettings");
        game.Host.RunSeconds(0.7f);
    }
}
