namespace DoubleTake.Platform.Storage;

/// <summary>One row of the <c>analytics</c> table, waiting for the frame's commit.</summary>
/// <param name="At">The UTC time in ISO 8601.</param>
/// <param name="RunSeconds">Unscaled seconds since the program started.</param>
/// <param name="Name">The event's name.</param>
internal readonly record struct AnalyticsRow(string At, double RunSeconds, string Name);
