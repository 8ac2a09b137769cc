using System.Diagnostics;

namespace DoubleTake.Desktop.Hosting;

/// <summary>
/// Holds the window's frames to the display's rate. A frame that is not drawn does not wait for the
/// display, so the pace cannot be left to vsync alone; a frame that ran late starts the count afresh
/// instead of hurrying the next ones. It sleeps to the nearest millisecond: Raylib's own wait spins
/// through the last part of every wait, which a still window would pay for at every frame.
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

        // The frames keep to their due times, so a frame begun a little early or late does not move the next one.
        Thread.Sleep((int)((((next - now) * 1000) + (Stopwatch.Frequency / 2)) / Stopwatch.Frequency));
    }
}
