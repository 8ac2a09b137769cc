using System.Diagnostics;

namespace DoubleTake.Desktop.Hosting;

/// <summary>
/// Holds the window's frames to the display's rate. A frame that is not drawn does not wait for the
/// display, so the pace cannot be left to vsync alone; a frame that ran late starts the count afresh
/// instead of hurrying the next ones. While it waits it polls the window's events every
/// <see cref="PollSeconds"/>. It sleeps to the nearest millisecond: Raylib's own wait spins through the
/// last part of every wait, which a still window would pay for at every poll.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    /// <summary>How often the window's events are polled while a frame waits: well under the shortest click.</summary>
    public const double PollSeconds = 0.002;

    private const int PollMilliseconds = (int)(PollSeconds * 1000);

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

        // The frames keep to their due times, so a frame begun a little early or late does not move the next one.
        for (var left = Milliseconds(next - now); left > 0; left = Milliseconds(next - Stopwatch.GetTimestamp()))
        {
            Thread.Sleep(Math.Min(left, PollMilliseconds));
            poll();
        }
    }

    private static int Milliseconds(long ticks) => (int)(((ticks * 1000) + (Stopwatch.Frequency / 2)) / Stopwatch.Frequency);
}
