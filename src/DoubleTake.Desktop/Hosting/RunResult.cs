using DoubleTake.Platform;

namespace DoubleTake.Desktop.Hosting;

/// <summary>How a run that reached its end went.</summary>
internal static class RunResult
{
    /// <summary>Ok, or a failure when game code threw (the errors are in the log).</summary>
    public static int Of(Engine engine, TextWriter errors)
    {
        if (engine.ErrorCount == 0)
        {
            return ExitCode.Ok;
        }

        errors.WriteLine($"DoubleTake: {engine.ErrorCount} error(s) in game code; see the log");
        return ExitCode.Failure;
    }
}
