using System.Diagnostics;
using Raylib_cs;

namespace DoubleTake.Desktop.Hosting;

/// <summary>
/// Holds the window's frames to the display's rate. A frame that is not drawn does not wait for the
/// display, so the pace cannot be left to vsync alone; a frame that ran late starts the count afresh
/// instead of hurrying the next ones. While it waits it polls the window's events every
/// <see cref="PollSeconds"/>.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    /// <summary>How often the window's events are polled while a frame waits: well under the shortest click.</summary>
    public const double PollSeconds = 0.002;

    private readonly long period = Stopwatch.Frequency / Math.Max(1, framesPerSecond);
    private long next;

    /// <summary>Waits until the next frame is due, running <paramref name="poll"/> every <see cref="PollSeconds"/> meanwhile.</summary>
    public void Wait(Action poll)
    {
        var now = Stopwatch.GetTimestamp();
        next = next == 0 ? now : next + period;
        if (next <= now)
        {
            next = now;
            return;
        }

        while (now < next)
        {
            Raylib.WaitTime(Math.Min(PollSeconds, (double)(next - now) / Stopwatch.Frequency));
            poll();
            now = Stopwatch.GetTimestamp();
        }
    }
}
