using DoubleTake.Game.Shared;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Audio;

/// <summary>A named-track player: each direct child carries one track, named after its object.</summary>
public sealed class Sound : Component
{
    /// <summary>The single live player.</summary>
    public static Sound? REF;

    /// <summary>When true, <see cref="PlayMusic"/> writes a debug line.</summary>
    public bool debugMode;

    /// <summary>Plays the track of that name, stopping all others.</summary>
    public void PlayMusic(string name)
    {
        var children = Transform.Children;
        foreach (var child in children)
        {
            child.GameObject.GetComponent<AudioSource>()?.Stop();
        }

        foreach (var child in children)
        {
            if (child.GameObject.Name == name)
            {
                child.GameObject.GetComponent<AudioSource>()?.Play();
                break;
            }
        }

        if (debugMode)
        {
            Engine.Log.Debug("PlayMusic('" + name + "')");
        }
    }

    /// <summary>A named-sound request that makes no sound and changes nothing.</summary>
    public void Play(string name)
    {
        _ = name;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Slot.IsLive(REF, this))
        {
            Engine.Destroy(GameObject);
            return;
        }

        REF = this;
    }
}
