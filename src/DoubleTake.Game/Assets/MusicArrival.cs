using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Assets;

/// <summary>
/// Gives a music source its clip once the music is made, and starts it then if the source plays on awake: the scene
/// shows without waiting for the music. Switches itself off when done.
/// </summary>
public sealed class MusicArrival : Component
{
    /// <summary>Where the music comes from.</summary>
    public GameAssets? assets;

    private AudioSource? source;

    /// <inheritdoc/>
    protected override void Awake() => source = GetComponent<AudioSource>();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (assets is null || source is null || !assets.TryGetMusic(out var music))
        {
            return;
        }

        source.Clip = music;
        if (source.PlayOnAwake)
        {
            source.Play();
        }

        Enabled = false;
    }
}
