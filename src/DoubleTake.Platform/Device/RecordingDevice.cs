namespace DoubleTake.Platform.Device;

/// <summary>Counts vibrations and keeps the addresses asked for; for tests and the headless host.</summary>
public sealed class RecordingDevice : IDevice
{
    private readonly List<string> openedUrls = [];

    /// <summary>Vibrations so far.</summary>
    public int Vibrations { get; private set; }

    /// <summary>Addresses asked for, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => openedUrls;

    /// <summary>Whether an address asked for opens, as on a machine with a browser; false stands in for one without.</summary>
    public bool OpensUrls { get; set; } = true;

    /// <inheritdoc/>
    public void Vibrate() => Vibrations++;

    /// <inheritdoc/>
    public bool OpenUrl(string url)
    {
        openedUrls.Add(url);
        return OpensUrls;
    }
}
