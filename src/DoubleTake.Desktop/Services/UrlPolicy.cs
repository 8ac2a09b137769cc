namespace DoubleTake.Desktop.Services;

/// <summary>Which addresses the game may hand to the browser.</summary>
internal static class UrlPolicy
{
    /// <summary>True only for an absolute https address with a host.</summary>
    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && uri.Host.Length > 0;
}
