namespace DoubleTake.Desktop.Diagnostics;

/// <summary>A scene change as --stats reports it.</summary>
/// <param name="Scene">The scene that became active.</param>
/// <param name="AtMs">Process start to the activation.</param>
/// <param name="LongestFrameMs">The longest frame within a second of it.</param>
internal sealed record SceneChangeSummary(string Scene, double AtMs, double LongestFrameMs);
