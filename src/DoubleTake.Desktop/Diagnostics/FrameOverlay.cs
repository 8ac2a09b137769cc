using System.Globalization;
using System.Text.Unicode;
using Raylib_cs;

namespace DoubleTake.Desktop.Diagnostics;

/// <summary>
/// F3's small frame-time overlay in the window's corner: frames per second, the time between frames and
/// the part of it spent working (the rest is waiting for the display), and a graph of the last frames.
/// </summary>
internal sealed unsafe class FrameOverlay
{
    /// <summary>Frames in the graph.</summary>
    public const int History = 120;

    private const int Left = 8;
    private const int Top = 8;
    private const int Width = 2 * History + 16;
    private const int FontSize = 20;
    private const int GraphHeight = 40;
    private const double GraphMs = 50;
    private const double TargetMs = 1000.0 / 60.0;
    private const double RefreshSeconds = 0.25;

    private static readonly Color Panel = new(0, 0, 0, 170);
    private static readonly Color Ink = new(255, 255, 255, 255);
    private static readonly Color Bar = new(120, 220, 140, 255);
    private static readonly Color SlowBar = new(240, 110, 90, 255);
    private static readonly Color Mark = new(255, 255, 255, 110);

    private readonly float[] frames = new float[History];
    private readonly float[] busy = new float[History];
    private readonly byte[] line1 = new byte[64];
    private readonly byte[] line2 = new byte[64];
    private int next;
    private int count;
    private double sinceText = RefreshSeconds;

    /// <summary>True while the overlay shows.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Shows or hides it.</summary>
    public void Toggle() => IsShown = !IsShown;

    /// <summary>Notes a frame: the time since the last one and the part of it spent working, milliseconds.</summary>
    public void Add(double frameMs, double busyMs)
    {
        frames[next] = (float)frameMs;
        busy[next] = (float)busyMs;
        next = (next + 1) % History;
        count = Math.Min(History, count + 1);
        sinceText += frameMs / 1000;
    }

    /// <summary>Draws it into the window, if shown; the figures change a few times a second so they can be read.</summary>
    public void Draw()
    {
        if (!IsShown)
        {
            return;
        }

        if (sinceText >= RefreshSeconds)
        {
            sinceText = 0;
            WriteText();
        }

        var graphTop = Top + 8 + (2 * (FontSize + 4));
        Raylib.DrawRectangle(Left, Top, Width, graphTop + GraphHeight + 8 - Top, Panel);
        fixed (byte* first = line1, second = line2)
        {
            Raylib.DrawText((sbyte*)first, Left + 8, Top + 8, FontSize, Ink);
            Raylib.DrawText((sbyte*)second, Left + 8, Top + 12 + FontSize, FontSize, Ink);
        }

        for (var i = 0; i < count; i++)
        {
            var ms = frames[(next - count + i + History) % History];
            var h = (int)Math.Ceiling(Math.Min(1.0, ms / GraphMs) * GraphHeight);
            Raylib.DrawRectangle(Left + 8 + (2 * i), graphTop + GraphHeight - h, 2, h, ms > TargetMs * 1.5 ? SlowBar : Bar);
        }

        var target = graphTop + GraphHeight - (int)(TargetMs / GraphMs * GraphHeight);
        Raylib.DrawRectangle(Left + 8, target, 2 * History, 1, Mark);
    }

    private void WriteText()
    {
        double sum = 0, work = 0, max = 0;
        for (var i = 0; i < count; i++)
        {
            sum += frames[i];
            work += busy[i];
            max = Math.Max(max, frames[i]);
        }

        var mean = count > 0 ? sum / count : 0;
        var fps = mean > 0 ? 1000 / mean : 0;
        Terminate(line1, Utf8.TryWrite(line1.AsSpan(0, line1.Length - 1), CultureInfo.InvariantCulture, $"{fps:F0} fps  {mean:F1} ms", out var written), written);
        Terminate(line2, Utf8.TryWrite(line2.AsSpan(0, line2.Length - 1), CultureInfo.InvariantCulture, $"busy {(count > 0 ? work / count : 0):F1} ms  max {max:F1} ms", out written), written);
    }

    private static void Terminate(byte[] line, bool written, int length) => line[written ? length : 0] = 0;
}
