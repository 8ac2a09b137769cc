/*
 * Gives a test a live window on a recorder's events: the starting position is fixed at
 * construction, while each read goes to the recorder, so later events appear by themselves.
 */
using System.Collections;
using DoubleTake.Platform.Analytics;

namespace DoubleTake.Game.Tests.Flow;

/// <summary>The analytics events recorded after the moment this was made, oldest first.</summary>
internal sealed class EventsSince(RecordingAnalytics analytics) : IReadOnlyList<string>
{
    private readonly int start = analytics.Events.Count;

    public int Count => analytics.Events.Count - start;

    public string this[int index] => analytics.Events[start + index];

    public IEnumerator<string> GetEnumerator()
    {
        // Count is read again at each step, so events recorded during the loop are returned too.
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
