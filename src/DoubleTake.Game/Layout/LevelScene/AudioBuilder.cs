using DoubleTake.Game.Audio;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Audio;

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
}
