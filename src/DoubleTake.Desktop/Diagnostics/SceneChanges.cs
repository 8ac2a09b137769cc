using System.Diagnostics;

namespace DoubleTake.Desktop.Diagnostics;

/// <summary>
/// The longest frame around each scene change: the frames of the second before it (kept in a short
/// history, as a change is known only once it happens) and of the second after it.
/// </summary>
internal sealed class SceneChanges
{
    /// <summary>Seconds before and after an activation whose frames count.</summary>
    public const double WindowSeconds = 1;

    private const int History = 512;

    private readonly long window = (long)(WindowSeconds * Stopwatch.Frequency);
    private readonly long[] endedAt = new long[History];
    private readonly double[] lengthMs = new double[History];
    private readonly List<SceneChange> changes = [];
    private int next;
    private int count;

    /// <summary>The activations so far, in order.</summary>
    public IReadOnlyList<SceneChange> Changes => changes;

    /// <summary>Notes a frame of <paramref name="ms"/> that ended at <paramref name="at"/>.</summary>
    public void Frame(long at, double ms)
    {
        endedAt[next] = at;
        lengthMs[next] = ms;
        next = (next + 1) % History;
        count = Math.Min(History, count + 1);
        for (var i = changes.Count - 1; i >= 0 && at - changes[i].At <= window; i--)
        {
            changes[i].LongestFrameMs = Math.Max(changes[i].LongestFrameMs, ms);
        }
    }

    /// <summary>Notes that <paramref name="scene"/> became active at <paramref name="at"/>.</summary>
    public void Activated(string scene, long at)
    {
        var change = new SceneChange(scene, at);
        for (var i = 0; i < count; i++)
        {
            var k = (next - 1 - i + History) % History;
            if (at - endedAt[k] > window)
            {
                break;
            }

            change.LongestFrameMs = Math.Max(change.LongestFrameMs, lengthMs[k]);
        }

        changes.Add(change);
    }
}
