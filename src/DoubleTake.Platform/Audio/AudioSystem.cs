namespace DoubleTake.Platform.Audio;

/// <summary>The engine's sound output and the pause of all of it.</summary>
public sealed class AudioSystem
{
    private bool paused;

    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    /// <summary>Where sound goes.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>Pauses all audio output.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value)
            {
                return;
            }

            paused = value;
            Backend.SetPaused(value);
        }
    }
}
