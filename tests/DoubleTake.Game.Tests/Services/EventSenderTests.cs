/*
 * Checks that a throwing analytics service does not break its caller: LogEvent on the ad service
 * must return normally and write the exception to the debug log only when debug logs are on.
 * ThrowingAnalytics is in place from the game's start.
 */
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Analytics;

namespace DoubleTake.Game.Tests.Services;

public class EventSenderTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LogEvent_WithAServiceThatThrows_ReturnsNormally_AndWritesOnlyWithDebugLogsOn(bool debugLogs)
    {
        var game = new AdsGame(analytics: new ThrowingAnalytics(), debugLogs: debugLogs).Start(SceneNames.LevelSelection);
        var log = game.Host.Log;
        // Counted after the scene has started, so lines written during start-up are not taken for
        // LogEvent's own.
        var (debugBefore, errorsBefore) = (log.DebugLines.Count, log.ErrorLines.Count);

        game.Ads.LogEvent("levelselection");

        var written = log.DebugLines.Skip(debugBefore).ToArray();
        Assert.Equal(errorsBefore, log.ErrorLines.Count);
        if (debugLogs)
        {
            Assert.StartsWith("Exception Generated" + typeof(InvalidOperationException).FullName, Assert.Single(written), StringComparison.Ordinal);
        }
        else
        {
            Assert.Empty(written);
            // Searches the whole log, so start-up must have stayed silent about exceptions too.
            Assert.DoesNotContain(log.DebugLines, l => l.Contains("Exception", StringComparison.Ordinal));
        }
    }

    /// <summary>An analytics service whose every call from the ad service fails.</summary>
    private sealed class ThrowingAnalytics : IAnalytics
    {
        public AnalyticsApp DefaultInstance => throw new InvalidOperationException("no app");

        /// <summary>
        /// Does nothing instead of throwing, so attaching the service to an engine succeeds.
        /// </summary>
        public void Attach(Platform.Engine engine)
        {
        }

        /// <summary>
        /// Throws before any task exists, so the caller meets the exception at the call itself and
        /// not through a faulted task.
        /// </summary>
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => throw new InvalidOperationException("no check");

        public void LogEvent(string name) => throw new InvalidOperationException("no event");

        public void SetAnalyticsCollectionEnabled(bool enabled) => throw new InvalidOperationException("no collection");

        public void SetUserProperty(string name, string value) => throw new InvalidOperationException("no property");
    }
}
