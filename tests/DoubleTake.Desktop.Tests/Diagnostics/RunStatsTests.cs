/*
 * Checks the timing figures of a run: the frame-time histogram, the summary built from it and the
 * JSON written at the end. The tests pass RunStats made-up timestamps and CPU readings instead of
 * real clocks, so the expected figures can be worked out by hand. A frame's length runs from its
 * own start to the start of the next, so the last frame begun has no length yet.
 */
using System.Diagnostics;
using System.Text.Json;
using DoubleTake.Desktop.Diagnostics;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Tests.Diagnostics;

public class RunStatsTests
{
    /// <summary>
    /// Stopwatch ticks in one millisecond; timestamps below are multiples of it, as the tick rate
    /// depends on the machine.
    /// </summary>
    private static readonly long Ms = Stopwatch.Frequency / 1000;

    /// <summary>
    /// A percentile is the frame at that rank once sorted. With 20 frames the 95th is the 19th, so
    /// a single 250 ms frame shows only in the maximum; with four it is the last, 40.
    /// </summary>
    [Theory]
    // Frame times, then the median, 95th percentile and maximum reported.
    [InlineData(new double[0], 0, 0, 0)]
    [InlineData(new[] { 16.7 }, 16.7, 16.7, 16.7)]
    [InlineData(new[] { 10.0, 20.0, 30.0, 40.0 }, 20.0, 40.0, 40.0)]
    [InlineData(new[] { 16.7, 16.7, 16.7, 16.7, 16.7, 16.7, 16.7, 16.7, 16.7, 16.7, 16.7, 16.7, 16.7, 16.7, 16.7, 16.7, 16.7, 16.7, 16.7, 250.0 }, 16.7, 16.7, 250.0)]
    [InlineData(new[] { 5000.0, 1.0 }, 1.0, 5000.0, 5000.0)] // past the histogram's range: the maximum stays exact
    public void Percentile_FrameTimes_AreThoseOfTheFramesToABucket(double[] frames, double median, double p95, double max)
    {
        var times = new FrameTimes();
        foreach (var ms in frames)
        {
            times.Add(ms);
        }

        // To one bucket: the percentile is the upper edge of the bucket holding it.
        Assert.InRange(times.Percentile(50), median, median + FrameTimes.BucketMs + 1e-9);
        // The small extra term allows for rounding when the value sits exactly on a bucket's upper
        // edge.
        Assert.InRange(times.Percentile(95), p95, p95 + FrameTimes.BucketMs + 1e-9);
        Assert.Equal(max, times.MaxMs, 6);
        Assert.Equal(frames.Length, times.Count);
    }

    [Fact]
    public void Summarise_Run_TimesFromTheStartAndFromFrameStartToFrameStartAfterTheFirst()
    {
        var cpu = TimeSpan.FromSeconds(1);
        // The lambda reads the variable afresh at each call, so raising cpu later acts as CPU time
        // spent since the first frame.
        var stats = new RunStats(startTimestamp: 0, () => cpu);

        // The first frame takes 300 ms (the start-up's), the next two 10 and 30.
        stats.FrameBegun(100 * Ms);
        stats.FrameShown(400 * Ms, []);
        stats.FrameBegun(400 * Ms);
        stats.FrameShown(405 * Ms, Pictures());
        stats.FrameBegun(410 * Ms);
        stats.FrameShown(412 * Ms, Pictures());
        // This begins a fourth frame only to close the third at 440 - 410 = 30 ms; it is never
        // shown, so the count stays 3.
        stats.FrameBegun(440 * Ms);
        cpu = TimeSpan.FromSeconds(1.5);

        var summary = stats.Summarise(1400 * Ms, peakMemoryBytes: 150L * 1024 * 1024);

        Assert.Equal(400, summary.StartToFirstFrameMs!.Value, 3);
        // The first frame with a picture was shown at 405; the later one at 412 must not move
        // this.
        Assert.Equal(405, summary.StartToPicturesMs!.Value, 3);
        Assert.Equal(3, summary.Frames);
        Assert.Equal(30, summary.MaxFrameMs, 3);
        // The 300 ms first frame is left out, so the median is taken from 10 and 30 and is the
        // lower one.
        Assert.Equal(10, summary.MedianFrameMs, 1);
        // CPU time rose by 0.5 s over the 1 s from the first frame at 400 to the end at 1400.
        // Shared by the two later frames, that is 250 ms each.
        Assert.Equal(0.5, summary.CpuCoresAfterFirstFrame, 3);
        Assert.Equal(250, summary.CpuMsPerFrameAfterFirstFrame, 3);
        Assert.Equal(150, summary.PeakMemoryMiB, 3);
    }

    [Fact]
    public void Summarise_SceneChanges_GiveTheLongestFrameWithinASecondOfEach()
    {
        var stats = new RunStats(0, () => TimeSpan.Zero);
        // The first scene of a run is not a change, so the summary lists only the second
        // activation.
        stats.SceneActivated("lvlGame", 0);
        var at = 0L;
        // Begins and shows a frame at the same instant, then moves the clock on, so its length is
        // recorded by the next call.
        void Frame(long ms)
        {
            stats.FrameBegun(at);
            stats.FrameShown(at, []);
            at += ms * Ms;
        }

        Frame(16);
        Frame(16);
        Frame(90); // long, but 1.5 s before the change
        // These 90 frames last 1440 ms and push the 90 ms frame out of the second before the
        // change.
        for (var i = 0; i < 90; i++)
        {
            Frame(16);
        }

        Frame(24); // ends just before the change
        Frame(16);
        stats.SceneActivated("Level Selection", at);
        Frame(20);
        // With the 20 ms frame these reach 1140 ms after the change, so the 40 ms frame starts too
        // late to count.
        for (var i = 0; i < 70; i++)
        {
            Frame(16);
        }

        Frame(40); // more than a second after it
        // Without this frame the 40 ms one would never get its length, and the test could not show
        // that it is ignored.
        Frame(16);

        var changes = stats.Summarise(at, 0).SceneChanges;

        var change = Assert.Single(changes);
        Assert.Equal("Level Selection", change.Scene);
        Assert.Equal(24, change.LongestFrameMs, 3);
    }

    [Fact]
    public void WriteJson_Summary_HasEveryFigureByItsName()
    {
        var summary = new StatsSummary
        {
            StartToFirstFrameMs = 412.346,
            Frames = 600,
            MedianFrameMs = 16.7,
            P95FrameMs = 17.2,
            MaxFrameMs = 24.9,
            WallSeconds = 10.5,
            CpuSeconds = 4.25,
            CpuCoresAfterFirstFrame = 0.3,
            CpuMsPerFrameAfterFirstFrame = 5.1,
            PeakMemoryMiB = 170.04,
            SceneChanges = [new SceneChangeSummary("lvlGame", 4000, 18.5)],
        };
        using var stream = new MemoryStream();

        summary.WriteJson(stream);

        var json = JsonDocument.Parse(stream.ToArray()).RootElement;
        // Two decimals are kept here, so 412.346 becomes 412.35, but the memory figure below keeps
        // one: 170.04 becomes 170.0.
        Assert.Equal(412.35, json.GetProperty("startToFirstFrameMs").GetDouble());
        // StartToPicturesMs was left unset above; the property must still be written, as null.
        Assert.Equal(JsonValueKind.Null, json.GetProperty("startToPicturesMs").ValueKind);
        Assert.Equal(600, json.GetProperty("frames").GetInt32());
        Assert.Equal(17.2, json.GetProperty("frameMs").GetProperty("p95").GetDouble());
        Assert.Equal(24.9, json.GetProperty("frameMs").GetProperty("max").GetDouble());
        Assert.Equal(4.25, json.GetProperty("cpuSeconds").GetDouble());
        Assert.Equal(0.3, json.GetProperty("afterFirstFrame").GetProperty("cpuCores").GetDouble());
        Assert.Equal(170.0, json.GetProperty("peakMemoryMiB").GetDouble());
        Assert.Equal(18.5, json.GetProperty("sceneChanges")[0].GetProperty("longestFrameMs").GetDouble());
    }

    /// <summary>
    /// One drawn picture whose owner is made with RunStats.PictureObject, which is what marks a
    /// frame as showing the pictures; an empty list does not.
    /// </summary>
    private static List<DrawItem> Pictures() => [new() { Kind = DrawKind.Picture, Owner = new Platform.Hosting.HeadlessHost().Engine.CreateObject(RunStats.PictureObject) }];
}
