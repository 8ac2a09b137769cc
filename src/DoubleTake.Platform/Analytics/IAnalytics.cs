namespace DoubleTake.Platform.Analytics;

/// <summary>
/// An analytics service: named events without parameters. Its dependency check may answer on another
/// thread, so the calls made from that answer (the default instance, collection, user properties) must
/// be safe from any thread; events are logged from the engine's loop.
/// </summary>
public interface IAnalytics
{
    /// <summary>The service's own application instance.</summary>
    AnalyticsApp DefaultInstance { get; }

    /// <summary>Called once by the engine it serves, before any event: the engine's clock stamps the events.</summary>
    void Attach(Engine engine);

    /// <summary>Checks, and repairs where it can, what the service needs; answers with its readiness.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Switches the collection of events on or off.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Sets a property of the player that goes with every later event.</summary>
    void SetUserProperty(string name, string value);

    /// <summary>Logs an event by name.</summary>
    void LogEvent(string name);
}
