using System.Diagnostics;

namespace DoubleTake.Desktop.Services;

/// <summary>How each platform opens an address in its browser, without a shell.</summary>
internal static class BrowserCommand
{
    /// <summary>
    /// The process that opens <paramref name="address"/>: its normalised, escaped form, as one argument
    /// never parsed by a shell — not the text it was read from.
    /// </summary>
    public static ProcessStartInfo For(Uri address, PlatformKind platform)
    {
        var url = address.AbsoluteUri;
        var start = platform switch
        {
            PlatformKind.Windows => new ProcessStartInfo("rundll32") { ArgumentList = { "url.dll,FileProtocolHandler", url } },
            PlatformKind.MacOs => new ProcessStartInfo("open") { ArgumentList = { url } },
            _ => new ProcessStartInfo("xdg-open") { ArgumentList = { url } },
        };
        start.UseShellExecute = false;
        return start;
    }
}
