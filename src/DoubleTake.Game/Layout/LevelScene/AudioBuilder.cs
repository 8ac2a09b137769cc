using DoubleTake.Game.Audio;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The scene's sound: the audio manager with its music and effect sources, and the named-track player.</summary>
internal sealed class AudioBuilder(LevelSceneContext context)
{
    public AudioManager Build()
    {
        var engine = context.Engine;
        var audio = engine.CreateObject("AudioManager");
        var manager = audio.AddComponent<AudioManager>();
        var music = engine.CreateObject("Music", audio.Transform).AddComponent<AudioSource>();
        context.Assets.GiveMusicTo(music);
        music.Loop = true;
        music.PlayOnAwake = true;
        manager.BackgroundMusicAudioSource = music;
        manager.SfxAudioSource = engine.CreateObject("Sfx", audio.Transform).AddComponent<AudioSource>();
        manager.allAudioClips = Enum.GetValues<ClipType>()
            .Select(kind => new AudioClips { Name = kind.ToString(), clipType = kind, sfxSoundClip = context.Assets.Effect(kind) })
            .ToArray();
        engine.CreateObject("Sound").AddComponent<Sound>();
        return manager;
    }

    /// <summary>
    /// The screen's controller applies the settings a moment in; until then the music must not play when
    /// the player has turned it off, so the sources start as the store has them.
    /// </summary>
    public static void StartAsStored(IIntStore store, AudioManager audio)
    {
        if (audio.BackgroundMusicAudioSource is { } music)
        {
            music.Mute = store.GetInt(StoreKeys.isBgEnabled, 1) == 0;
        }

        if (audio.SfxAudioSource is { } effects)
        {
            effects.Mute = store.GetInt(StoreKeys.isSoundMute, 0) == 1;
        }
    }
}
