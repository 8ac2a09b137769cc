using System.Diagnostics;
using Raylib_cs;

namespace DoubleTake.Desktop.Hosting;

/// <summary>
/// Holds the window's frames to the display's rate. A frame that is not drawn does not wait for the
/// display, so the pace cannot be left to vsync alone; a frame that ran late starts the count afresh
/// instead of hurrying the next ones.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    private readonly long period = Stopwatch.Frequency / Math.Max(1, framesPerSecond);
    private long next;

    /// <summary>Waits until the next frame is due.</summary>
    public void Wait()
    {
        var now = Stopwatch.GetTimestamp();
        next = next == 0 ? now : next + period;
        if (next <= now)
        {
            next = now;
            return;
        }

        Raylib.WaitTime((double)(next - now) / Stopwatch.Frequency);
    }
}
