using DoubleTake.Game.Shared;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Audio;

/// <summary>The scene's sound service: background music, effects by kind, and a master mute.</summary>
public sealed class AudioManager : Component
{
    /// <summary>The scene's sound service.</summary>
    public static AudioManager? Instance;

    /// <summary>Layout buttons for unmuting; nothing reads them.</summary>
    public GameObject[] unmuteButton = [];

    /// <summary>Layout buttons for muting; nothing reads them.</summary>
    public GameObject[] muteButton = [];

    /// <summary>Plays the background music.</summary>
    public AudioSource? BackgroundMusicAudioSource;

    /// <summary>Plays the effects.</summary>
    public AudioSource? SfxAudioSource;

    /// <summary>The effect table, in layout order.</summary>
    public AudioClips[] allAudioClips = [];

    /// <summary>False after <see cref="MuteAllSounds"/>, true after <see cref="UnMuteAllSounds"/>.</summary>
    public bool isMasterVolumeEnabled = true;

    /// <summary>Plays every row of that kind as a one-shot; a kind without a row plays nothing.</summary>
    public void PlaySfxSound(ClipType sfxType)
    {
        foreach (var row in allAudioClips)
        {
            if (row.clipType == sfxType)
            {
                SfxAudioSource?.PlayOneShot(row.sfxSoundClip);
            }
        }
    }

    /// <summary>Plays a clip once on the effects source.</summary>
    public void PlaySpecificSfx(AudioClip audioClip) => SfxAudioSource?.PlayOneShot(audioClip);

    /// <summary>Replaces the background music and loops it.</summary>
    public void playBackgroundMusic(AudioClip backgroundClip)
    {
        if (BackgroundMusicAudioSource is null)
        {
            return;
        }

        BackgroundMusicAudioSource.Clip = backgroundClip;
        BackgroundMusicAudioSource.Play();
        BackgroundMusicAudioSource.Loop = true;
    }

    /// <summary>Mutes both sources and pauses all output.</summary>
    public void MuteAllSounds()
    {
        SetMute(BackgroundMusicAudioSource, true);
        SetMute(SfxAudioSource, true);
        Engine.Audio.Paused = true;
        isMasterVolumeEnabled = false;
        Engine.Store.SetInt(StoreKeys.isSoundMute, 1);
    }

    /// <summary>Resumes all output and unmutes both sources.</summary>
    public void UnMuteAllSounds()
    {
        Engine.Audio.Paused = false;
        SetMute(BackgroundMusicAudioSource, false);
        SetMute(SfxAudioSource, false);
        isMasterVolumeEnabled = true;
        Engine.Store.SetInt(StoreKeys.isSoundMute, 0);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (!Slot.IsLive(Instance, this))
        {
            Instance = this;
        }
    }

    private static void SetMute(AudioSource? source, bool mute)
    {
        if (source is not null)
        {
            source.Mute = mute;
        }
    }
}
