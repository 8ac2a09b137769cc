using System.Collections.Concurrent;
using System.Globalization;
using DoubleTake.Platform.Storage;
using DoubleTake.Platform.Timing;

namespace DoubleTake.Platform.Analytics;

/// <summary>
/// Analytics kept on this machine: each event becomes a row of the store's <c>analytics</c> table,
/// stamped with the UTC time and the engine's unscaled run time, and committed with the frame's
/// progress. Nothing leaves the machine. The dependency check answers from the thread pool, as a real
/// service's would: available when the store keeps events, else why not.
/// </summary>
public sealed class StoreAnalytics : IAnalytics
{
    private readonly SqliteIntStore store;
    private readonly TimeProvider clock;
    private readonly DependencyStatus status;
    private readonly ConcurrentDictionary<string, string> userProperties = new(StringComparer.Ordinal);
    private volatile bool collectionEnabled = true;
    private GameTime? time;

    /// <summary>Events into <paramref name="store"/>, stamped by <paramref name="clock"/> (the system's by default).</summary>
    public StoreAnalytics(SqliteIntStore store, TimeProvider? clock = null)
    {
        this.store = store;
        this.clock = clock ?? TimeProvider.System;
        status = store.KeepsAnalytics ? DependencyStatus.Available : store.Mode switch
        {
            StoreMode.ReadWrite => DependencyStatus.UnavailableInvalid,
            StoreMode.ReadOnly => DependencyStatus.UnavailablePermission,
            _ => DependencyStatus.UnavailableMissing,
        };
    }

    /// <inheritdoc/>
    public AnalyticsApp DefaultInstance { get; } = new("doubletake");

    /// <summary>The user properties set so far; they stay in memory.</summary>
    public IReadOnlyDictionary<string, string> UserProperties => userProperties;

    /// <inheritdoc/>
    public void Attach(Engine engine) => time = engine.Time;

    /// <inheritdoc/>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => status);

    /// <inheritdoc/>
    public void SetAnalyticsCollectionEnabled(bool enabled) => collectionEnabled = enabled;

    /// <inheritdoc/>
    public void SetUserProperty(string name, string value) => userProperties[name] = value;

    /// <inheritdoc/>
    public void LogEvent(string name)
    {
        if (!collectionEnabled)
        {
            return;
        }

        var at = clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        store.AddAnalyticsEvent(at, Math.Round(time?.UnscaledTime ?? 0f, 3), name);
    }
}
