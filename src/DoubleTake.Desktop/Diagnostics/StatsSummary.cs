using System.Text.Json;

namespace DoubleTake.Desktop.Diagnostics;

/// <summary>The figures of one run that --stats writes; times from the process start.</summary>
internal sealed record StatsSummary
{
    /// <summary>Process start to the first frame shown; null when none was.</summary>
    public double? StartToFirstFrameMs { get; init; }

    /// <summary>Process start to the first frame with the level's pictures; null when none had them.</summary>
    public double? StartToPicturesMs { get; init; }

    /// <summary>Frames shown.</summary>
    public int Frames { get; init; }

    /// <summary>Median time between frames.</summary>
    public double MedianFrameMs { get; init; }

    /// <summary>95th percentile of the time between frames.</summary>
    public double P95FrameMs { get; init; }

    /// <summary>Longest time between frames.</summary>
    public double MaxFrameMs { get; init; }

    /// <summary>Process start to the end of the run.</summary>
    public double WallSeconds { get; init; }

    /// <summary>User and system time of the whole process.</summary>
    public double CpuSeconds { get; init; }

    /// <summary>CPU time over wall time once the first frame was shown: the cores kept busy.</summary>
    public double CpuCoresAfterFirstFrame { get; init; }

    /// <summary>CPU time per frame once the first frame was shown.</summary>
    public double CpuMsPerFrameAfterFirstFrame { get; init; }

    /// <summary>The most resident memory the process had.</summary>
    public double PeakMemoryMiB { get; init; }

    /// <summary>The scene changes after the first frame, with the longest frame around each.</summary>
    public IReadOnlyList<SceneChangeSummary> SceneChanges { get; init; } = [];

    /// <summary>Writes the summary as one indented JSON object.</summary>
    public void WriteJson(Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        Number(json, "startToFirstFrameMs", StartToFirstFrameMs);
        Number(json, "startToPicturesMs", StartToPicturesMs);
        json.WriteNumber("frames", Frames);
        json.WriteStartObject("frameMs");
        Number(json, "median", MedianFrameMs);
        Number(json, "p95", P95FrameMs);
        Number(json, "max", MaxFrameMs);
        json.WriteEndObject();
        Number(json, "wallSeconds", WallSeconds, 3);
        Number(json, "cpuSeconds", CpuSeconds, 3);
        json.WriteStartObject("afterFirstFrame");
        Number(json, "cpuCores", CpuCoresAfterFirstFrame, 3);
        Number(json, "cpuMsPerFrame", CpuMsPerFrameAfterFirstFrame);
        json.WriteEndObject();
        Number(json, "peakMemoryMiB", PeakMemoryMiB, 1);
        json.WriteStartArray("sceneChanges");
        foreach (var change in SceneChanges)
        {
            json.WriteStartObject();
            json.WriteString("scene", change.Scene);
            Number(json, "atMs", change.AtMs);
            Number(json, "longestFrameMs", change.LongestFrameMs);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void Number(Utf8JsonWriter json, string name, double? value, int digits = 2)
    {
        if (value is { } v)
        {
            json.WriteNumber(name, Math.Round(v, digits));
        }
        else
        {
            json.WriteNull(name);
        }
    }
}
