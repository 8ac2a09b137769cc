using System.Diagnostics;

namespace DoubleTake.Desktop.Diagnostics;

/// <summary>The operating system's figures for this process: when it started, its CPU time, its peak memory.</summary>
internal static class ProcessMeter
{
    /// <summary>
    /// The process start on the <see cref="Stopwatch"/> time line. The system keeps it in clock ticks
    /// (10 ms on Linux), so times from it are that coarse.
    /// </summary>
    public static long StartTimestamp()
    {
        using var process = Process.GetCurrentProcess();
        var since = DateTime.UtcNow - process.StartTime.ToUniversalTime();
        return Stopwatch.GetTimestamp() - (long)(since.TotalSeconds * Stopwatch.Frequency);
    }

    /// <summary>User and system time of all the process's threads so far.</summary>
    public static TimeSpan CpuTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    /// <summary>The most resident memory the process has had, bytes.</summary>
    public static long PeakMemoryBytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }
}
