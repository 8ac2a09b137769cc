using System.Globalization;
using System.Text;

namespace DoubleTake.Platform.Hosting;

/// <summary>Script text as it may be shown on a terminal: control characters escaped, long text cut short.</summary>
internal static class ScriptText
{
    /// <summary>The most characters of script text a message shows.</summary>
    public const int MaxShown = 60;

    /// <summary>The text with control and format characters as \n, \t or \uXXXX, shortened with "…".</summary>
    public static string Shown(string text)
    {
        var shown = new StringBuilder(Math.Min(text.Length, MaxShown) + 8);
        foreach (var c in text)
        {
            if (shown.Length >= MaxShown)
            {
                return shown.Append('…').ToString();
            }

            Append(shown, c);
        }

        return shown.ToString();
    }

    private static void Append(StringBuilder shown, char c)
    {
        switch (c)
        {
            case '\n':
                shown.Append("\\n");
                break;
            case '\r':
                shown.Append("\\r");
                break;
            case '\t':
                shown.Append("\\t");
                break;
            default:
                // Format characters (bidi overrides, zero widths) can hide or reorder a line as badly.
                if (char.IsControl(c) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format)
                {
                    shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
                }
                else
                {
                    shown.Append(c);
                }

                break;
        }
    }
}
