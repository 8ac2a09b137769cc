/*
 * Checks which clips AudioManager plays for a kind of sound, how it behaves without a playback
 * device, and how muting is stored. One test builds a manager by hand with its own rows; the
 * others start a real level and reach its manager through the static Instance. The headless audio
 * records the names of clips played, in order, and the tests read them from Heard.
 */
using DoubleTake.Game.Audio;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Game.Tests.Audio;

public class AudioManagerTests
{
    [Fact]
    public void PlaySfxSound_PlaysEveryRowOfItsKind_AndNothingForAKindWithoutARow()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("s", _ => { });
        host.Engine.Scenes.LoadScene("s");
        var manager = host.Engine.CreateObject("AudioManager").AddComponent<AudioManager>();
        manager.SfxAudioSource = host.Engine.CreateObject("Sfx").AddComponent<AudioSource>();
        // Two rows share a kind and are not neighbours, so a search that stops at the first match
        // would miss "sparkle".
        manager.allAudioClips =
        [
            Row(ClipType.CorrectClick, "chime"),
            Row(ClipType.WrongClick, "buzz"),
            Row(ClipType.CorrectClick, "sparkle"),
        ];

        manager.PlaySfxSound(ClipType.CorrectClick);
        // No row has this kind: the call must do nothing and not throw.
        manager.PlaySfxSound(ClipType.GlitterSound);

        Assert.Equal(["chime", "sparkle"], host.Audio.Heard);
    }

    [Fact]
    public void LevelScene_StartsItsMusicLoop_AndHasAllSevenEffects()
    {
        var game = new GameFixture().StartLevel();

        Assert.Contains(game.Host.Audio.Events, e => e is { Kind: AudioEventKind.Play, Clip: "music" });
        var manager = AudioManager.Instance!;
        Assert.True(manager.BackgroundMusicAudioSource!.Loop);
        // Compares order as well as content: exactly one row per ClipType, in the order of the
        // enum.
        Assert.Equal(Enum.GetValues<ClipType>(), manager.allAudioClips.Select(r => r.clipType));
        Assert.All(manager.allAudioClips, r => Assert.True(r.sfxSoundClip!.Length > 0.05f));
    }

    [Fact]
    public void LevelScene_WithoutAPlaybackDevice_MakesNoSound_YetPlaysItsClipsByName()
    {
        var game = new GameFixture(audioDevice: false).StartLevel();
        var manager = AudioManager.Instance!;

        manager.PlaySfxSound(ClipType.CorrectClick);

        // Without a device the clips carry no samples, yet they exist under their names, so code
        // that plays them needs no special case.
        Assert.Empty(manager.BackgroundMusicAudioSource!.Clip!.Samples);
        Assert.All(manager.allAudioClips, r => Assert.Empty(r.sfxSoundClip!.Samples));
        Assert.Equal(Enum.GetValues<ClipType>(), manager.allAudioClips.Select(r => r.clipType));
        Assert.Equal(["music", "CorrectClick"], game.Host.Audio.Heard);
    }

    [Fact]
    public void MuteAllSounds_PausesOutput_AndStoresTheSetting()
    {
        var game = new GameFixture().StartLevel();
        var manager = AudioManager.Instance!;

        manager.MuteAllSounds();
        manager.PlaySfxSound(ClipType.CorrectClick);
        Assert.True(game.Host.Engine.Audio.Paused);
        Assert.Equal(1, game.Store.GetInt("isSoundMute"));
        // Has to be checked before unmuting, because Heard keeps all that was played and the same
        // clip is played again below.
        Assert.DoesNotContain("CorrectClick", game.Host.Audio.Heard);

        manager.UnMuteAllSounds();
        manager.PlaySfxSound(ClipType.CorrectClick);
        Assert.Equal(0, game.Store.GetInt("isSoundMute"));
        Assert.Contains("CorrectClick", game.Host.Audio.Heard);
    }

    /// <summary>
    /// 441 samples at 44100 a second make a silent clip of 10 ms.
    /// </summary>
    private static AudioClips Row(ClipType kind, string clip) =>
        new() { clipType = kind, sfxSoundClip = new AudioClip(clip, new short[441], 44100, 1) };
}
