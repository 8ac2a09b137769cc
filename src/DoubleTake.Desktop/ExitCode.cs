namespace DoubleTake.Desktop;

/// <summary>What the program returns to its caller.</summary>
internal static class ExitCode
{
    /// <summary>Ran and stopped normally.</summary>
    public const int Ok = 0;

    /// <summary>Could not run: no display, a script error, errors in game code.</summary>
    public const int Failure = 1;

    /// <summary>The command line was wrong.</summary>
    public const int BadOptions = 2;
}
