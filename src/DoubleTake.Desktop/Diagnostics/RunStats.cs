using System.Diagnostics;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Diagnostics;

/// <summary>
/// What --stats reports, gathered as the run goes: when the first frame and the level's pictures were
/// shown, the time between frames, and the CPU time spent once the first frame was up.
/// </summary>
internal sealed class RunStats
{
    /// <summary>The object whose picture on view counts as the level shown.</summary>
    public const string PictureObject = "ImageA";

    private readonly long startTimestamp;
    private readonly Func<TimeSpan> cpuTime;
    private long firstFrame = -1;
    private long lastBegun;
    private long picturesShown = -1;
    private TimeSpan cpuAtFirstFrame;

    /// <summary>Stats of a process that started at <paramref name="startTimestamp"/> (<see cref="Stopwatch"/> ticks).</summary>
    public RunStats(long startTimestamp, Func<TimeSpan> cpuTime)
    {
        this.startTimestamp = startTimestamp;
        this.cpuTime = cpuTime;
    }

    /// <summary>Stats of this process when the options ask for them.</summary>
    public static RunStats? For(ProgramOptions options) =>
        options.Stats is null ? null : new RunStats(ProcessMeter.StartTimestamp(), ProcessMeter.CpuTime);

    /// <summary>The times from the start of one frame to the start of the next, for every frame after the first (whose time is the start-up's).</summary>
    public FrameTimes Times { get; } = new();

    /// <summary>Frames shown.</summary>
    public int Frames { get; private set; }

    /// <summary>The scene changes after the first frame, with the longest frame around each.</summary>
    public SceneChanges Changes { get; } = new();

    /// <summary>Notes that <paramref name="scene"/> became active at <paramref name="timestamp"/>; the first scene, before any frame, is no change.</summary>
    public void SceneActivated(string scene, long timestamp)
    {
        if (firstFrame >= 0)
        {
            Changes.Activated(scene, timestamp);
        }
    }

    /// <summary>Notes that a frame starts at <paramref name="timestamp"/>, which ends the one before.</summary>
    public void FrameBegun(long timestamp)
    {
        if (Frames >= 2)
        {
            var ms = Stopwatch.GetElapsedTime(lastBegun, timestamp).TotalMilliseconds;
            Times.Add(ms);
            Changes.Frame(timestamp, ms);
        }

        lastBegun = timestamp;
    }

    /// <summary>Notes a frame shown at <paramref name="timestamp"/> with what it drew.</summary>
    public void FrameShown(long timestamp, IReadOnlyList<DrawItem> drawn)
    {
        Frames++;
        if (firstFrame < 0)
        {
            firstFrame = timestamp;
            cpuAtFirstFrame = cpuTime();
        }

        if (picturesShown < 0 && ShowsPictures(drawn))
        {
            picturesShown = timestamp;
        }
    }

    /// <summary>The run summed up at <paramref name="timestamp"/>.</summary>
    public StatsSummary Summarise(long timestamp, long peakMemoryBytes)
    {
        var cpu = cpuTime();
        var steady = firstFrame < 0 ? TimeSpan.Zero : Stopwatch.GetElapsedTime(firstFrame, timestamp);
        var steadyCpu = firstFrame < 0 ? TimeSpan.Zero : cpu - cpuAtFirstFrame;
        return new StatsSummary
        {
            StartToFirstFrameMs = SinceStart(firstFrame),
            StartToPicturesMs = SinceStart(picturesShown),
            Frames = Frames,
            MedianFrameMs = Times.Percentile(50),
            P95FrameMs = Times.Percentile(95),
            MaxFrameMs = Times.MaxMs,
            WallSeconds = Stopwatch.GetElapsedTime(startTimestamp, timestamp).TotalSeconds,
            CpuSeconds = cpu.TotalSeconds,
            CpuCoresAfterFirstFrame = steady > TimeSpan.Zero ? steadyCpu / steady : 0,
            CpuMsPerFrameAfterFirstFrame = Frames > 1 ? steadyCpu.TotalMilliseconds / (Frames - 1) : 0,
            PeakMemoryMiB = peakMemoryBytes / (1024.0 * 1024.0),
            SceneChanges = [.. Changes.Changes.Select(c => new SceneChangeSummary(c.Scene, SinceStart(c.At)!.Value, c.LongestFrameMs))],
        };
    }

    private static bool ShowsPictures(IReadOnlyList<DrawItem> drawn)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Kind == DrawKind.Picture && drawn[i].Owner.Name == PictureObject)
            {
                return true;
            }
        }

        return false;
    }

    private double? SinceStart(long timestamp) =>
        timestamp < 0 ? null : Stopwatch.GetElapsedTime(startTimestamp, timestamp).TotalMilliseconds;
}
