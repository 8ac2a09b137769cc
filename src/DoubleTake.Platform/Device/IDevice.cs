namespace DoubleTake.Platform.Device;

/// <summary>The phone's services as the desktop stands in for them.</summary>
public interface IDevice
{
    /// <summary>One short vibration.</summary>
    void Vibrate();

    /// <summary>Opens an address in the platform's browser; only https addresses are opened. False when it could not be opened.</summary>
    bool OpenUrl(string url);
}
