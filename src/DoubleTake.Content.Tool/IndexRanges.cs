/*
 * Expands a comma-separated list of indices and inclusive ranges through a sorted set, so
 * "3,0-2,1" gives 0, 1, 2, 3; one bad part rejects the whole text.
 */
namespace DoubleTake.Content.Tool;

/// <summary>Parses level lists such as "0-4,134" into sorted, distinct indices.</summary>
internal static class IndexRanges
{
    /// <summary>The indices named by <paramref name="text"/>, each below <paramref name="count"/>.</summary>
    public static IReadOnlyList<int> Parse(string text, int count, string option)
    {
        var indices = new SortedSet<int>();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            var bounds = part.Split('-', StringSplitOptions.TrimEntries);
            // A single index is its own first and last bound, so "7" runs from 7 to 7, while "4-0"
            // fails the order check.
            if (bounds.Length is < 1 or > 2 || !TryIndex(bounds[0], count, out var first) || !TryIndex(bounds[^1], count, out var last) || last < first)
            {
                throw new UsageException($"{option}: '{part}' is not an index or range within 0-{count - 1}");
            }

            for (var i = first; i <= last; i++)
            {
                indices.Add(i);
            }
        }

        return [.. indices];
    }

    /// <summary>
    /// NumberStyles.None accepts digits only, so a parsed index is never negative; empty or
    /// overflowing text returns false.
    /// </summary>
    private static bool TryIndex(string text, int count, out int index) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out index) && index < count;
}
