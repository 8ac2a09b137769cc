using System.Diagnostics.CodeAnalysis;

namespace DoubleTake.Desktop.Services;

/// <summary>Which addresses the game may hand to the browser.</summary>
internal static class UrlPolicy
{
    /// <summary>
    /// True only for an absolute https address with a host; <paramref name="address"/> is then the
    /// checked address as a whole, and it alone is what may be opened.
    /// </summary>
    public static bool TryCheck(string? url, [NotNullWhen(true)] out Uri? address)
    {
        address = Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0
            ? uri
            : null;
        return address is not null;
    }
}
