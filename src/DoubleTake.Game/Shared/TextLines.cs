using System.Text;

namespace DoubleTake.Game.Shared;

/// <summary>Breaks a message into lines for a label, which draws each line as it is given.</summary>
internal static class TextLines
{
    /// <summary>
    /// <paramref name="text"/> with its spaces turned into line breaks where a line would pass
    /// <paramref name="width"/> characters; a longer word keeps a line of its own.
    /// </summary>
    public static string Wrap(string text, int width)
    {
        var lines = new StringBuilder(text.Length);
        var lineLength = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (lineLength > 0 && lineLength + 1 + word.Length > width)
            {
                lines.Append('\n');
                lineLength = 0;
            }
            else if (lineLength > 0)
            {
                lines.Append(' ');
                lineLength++;
            }

            lines.Append(word);
            lineLength += word.Length;
        }

        return lines.ToString();
    }
}
