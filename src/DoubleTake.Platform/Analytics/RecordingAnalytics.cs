using System.Collections.Concurrent;

namespace DoubleTake.Platform.Analytics;

/// <summary>
/// Keeps every event in order, for tests and the headless host. Its dependency check answers at once
/// with <see cref="Status"/>, on the caller's thread, so a test sees the answer without waiting.
/// </summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly List<string> events = [];
    private readonly ConcurrentDictionary<string, string> userProperties = new(StringComparer.Ordinal);
    private volatile bool collectionEnabled = true;

    /// <summary>What the dependency check answers.</summary>
    public DependencyStatus Status { get; init; } = DependencyStatus.Available;

    /// <inheritdoc/>
    public AnalyticsApp DefaultInstance { get; } = new("recording");

    /// <summary>Events logged, oldest first.</summary>
    public IReadOnlyList<string> Events => events;

    /// <summary>Whether collection is on; it starts on.</summary>
    public bool CollectionEnabled => collectionEnabled;

    /// <summary>The user properties set so far.</summary>
    public IReadOnlyDictionary<string, string> UserProperties => userProperties;

    /// <inheritdoc/>
    public void Attach(Engine engine)
    {
        // Events are kept in order alone; no clock is needed.
    }

    /// <inheritdoc/>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(Status);

    /// <inheritdoc/>
    public void SetAnalyticsCollectionEnabled(bool enabled) => collectionEnabled = enabled;

    /// <inheritdoc/>
    public void SetUserProperty(string name, string value) => userProperties[name] = value;

    /// <inheritdoc/>
    public void LogEvent(string name) => events.Add(name);
}
