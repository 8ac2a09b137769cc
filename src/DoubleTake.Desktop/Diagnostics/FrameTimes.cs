namespace DoubleTake.Desktop.Diagnostics;

/// <summary>
/// Every frame time of a run, kept as a histogram of fixed width so that a run of any length costs the
/// same small memory and adding a frame allocates nothing. Percentiles are exact to one bucket.
/// </summary>
internal sealed class FrameTimes
{
    /// <summary>Width of one bucket, milliseconds.</summary>
    public const double BucketMs = 0.05;

    /// <summary>Frames at or above this length share the last bucket; the maximum stays exact.</summary>
    public const double RangeMs = 1000;

    private readonly int[] buckets = new int[(int)(RangeMs / BucketMs) + 1];

    /// <summary>Frames added.</summary>
    public int Count { get; private set; }

    /// <summary>The longest frame, milliseconds; 0 before the first.</summary>
    public double MaxMs { get; private set; }

    /// <summary>Adds one frame's length.</summary>
    public void Add(double ms)
    {
        ms = Math.Max(0, ms);
        buckets[Math.Min(buckets.Length - 1, (int)(ms / BucketMs))]++;
        Count++;
        MaxMs = Math.Max(MaxMs, ms);
    }

    /// <summary>
    /// The length that <paramref name="percent"/> % of the frames do not exceed (nearest rank), as the
    /// upper edge of its bucket but never above the maximum; 0 without frames.
    /// </summary>
    public double Percentile(double percent)
    {
        if (Count == 0)
        {
            return 0;
        }

        var rank = Math.Max(1, (long)Math.Ceiling(Count * Math.Clamp(percent, 0, 100) / 100));
        long seen = 0;
        for (var i = 0; i < buckets.Length; i++)
        {
            seen += buckets[i];
            if (seen >= rank)
            {
                // The last bucket holds every longer frame, whose lengths only the maximum bounds.
                return i == buckets.Length - 1 ? MaxMs : Math.Min(MaxMs, (i + 1) * BucketMs);
            }
        }

        return MaxMs;
    }
}
