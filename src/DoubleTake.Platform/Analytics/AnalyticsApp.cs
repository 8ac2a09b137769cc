namespace DoubleTake.Platform.Analytics;

/// <summary>The application as the analytics service knows it.</summary>
/// <param name="Name">The service's name for it.</param>
public sealed record AnalyticsApp(string Name);
