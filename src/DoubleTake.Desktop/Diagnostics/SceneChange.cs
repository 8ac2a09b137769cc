namespace DoubleTake.Desktop.Diagnostics;

/// <summary>One scene activation of a run and the longest frame around it.</summary>
/// <param name="Scene">The scene that became active.</param>
/// <param name="At">When, on the <see cref="System.Diagnostics.Stopwatch"/> time line.</param>
internal sealed record SceneChange(string Scene, long At)
{
    /// <summary>The longest time between frames ending within <see cref="SceneChanges.WindowSeconds"/> of the activation.</summary>
    public double LongestFrameMs { get; set; }
}
