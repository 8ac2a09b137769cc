using System.Diagnostics;

namespace DoubleTake.Desktop.Services;

/// <summary>How each platform opens an address in its browser, without a shell.</summary>
internal static class BrowserCommand
{
    /// <summary>The process that opens <paramref name="url"/>; the address is one argument, never parsed by a shell.</summary>
    public static ProcessStartInfo For(string url, PlatformKind platform)
    {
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
