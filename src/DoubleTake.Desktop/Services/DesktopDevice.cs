using System.ComponentModel;
using System.Diagnostics;
using DoubleTake.Platform.Device;
using DoubleTake.Platform.Diagnostics;

namespace DoubleTake.Desktop.Services;

/// <summary>Vibration as a shake of the view; addresses opened in the platform's browser.</summary>
internal sealed class DesktopDevice : IDevice
{
    private readonly ILog log;
    private readonly ScreenShake shake;

    /// <summary>A device that shakes <paramref name="shake"/> and logs to <paramref name="log"/>.</summary>
    public DesktopDevice(ILog log, ScreenShake shake)
    {
        this.log = log;
        this.shake = shake;
    }

    /// <inheritdoc/>
    public void Vibrate() => shake.Start();

    /// <inheritdoc/>
    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.TryCheck(url, out var address))
        {
            log.Error($"not opening '{url}': only https addresses are opened");
            return false;
        }

        try
        {
            using var process = Process.Start(BrowserCommand.For(address, HostPlatform.Current));
            return process is not null;
        }
        catch (Win32Exception e)
        {
            log.Error($"could not open '{url}': {e.Message}");
            return false;
        }
    }
}
