using Raylib_cs;

namespace DoubleTake.Desktop.Diagnostics;

/// <summary>How much of Raylib's own log reaches the terminal: its warnings, not its chatter about each texture.</summary>
public static class RaylibTrace
{
    public const TraceLogLevel Level = TraceLogLevel.Warning;
}
