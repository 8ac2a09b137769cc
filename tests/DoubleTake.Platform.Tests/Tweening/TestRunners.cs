using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Tweening;

namespace DoubleTake.Platform.Tests.Tweening;

/// <summary>Tween runners outside an engine.</summary>
internal static class TestRunners
{
    /// <summary>A runner whose tween errors fail the test.</summary>
    public static TweenRunner Strict() => new(new ErrorReporter(new RecordingLog()) { Rethrow = true });
}
