namespace DoubleTake.Platform.Device;

/// <summary>Counts vibrations and keeps the addresses asked for; for tests and the headless host.</summary>
public sealed class RecordingDevice : IDevice
{
    private readonly List<string> openedUrls = [];

    /// <summary>Vibrations so far.</summary>
    public int Vibrations { get; private set; }

    /// <summary>Addresses asked for, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => openedUrls;

    /// <inheritdoc/>
    public void Vibrate() => Vibrations++;

    /// <inheritdoc/>
    public void OpenUrl(string url) => openedUrls.Add(url);
}
