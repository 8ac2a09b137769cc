/*
 * Covers the settings switches and the pause the settings panel brings: the defaults of a first
 * run, each switch's stored key and effect, odd stored values, and a revive countdown halted by
 * the panel. The switch test goes round by opening the panel, tapping, closing it and then
 * measuring the effect in play. The stored settings are applied about half a second into a level,
 * so tests wait past that point before relying on them.
 */
using DoubleTake.Game.Audio;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.Level;

namespace DoubleTake.Game.Tests.Flow;

public class SettingsTests
{
    [Fact]
    public void FirstRun_StoresTheDefaultsHalfASecondIn_WithEverySwitchOnAndEverythingHeard()
    {
        var game = new GameFixture().StartLevel();
        // 0.4 s and then 0.6 s bracket the half second at which the defaults are written.
        game.Host.RunSeconds(0.4f);
        Assert.False(game.Store.HasKey(StoreKeys.isBgEnabled));

        game.Host.RunSeconds(0.2f);

        Assert.Equal(1, game.Store.GetInt(StoreKeys.isBgEnabled));
        // This key is stored the other way round from its neighbours: 0 means the sound is heard.
        Assert.Equal(0, game.Store.GetInt(StoreKeys.isSoundMute));
        Assert.Equal(1, game.Store.GetInt(StoreKeys.IsVibrationEnabled));
        var manager = CustomManager.Instance!;
        Assert.True(manager.musicToggle!.IsOn && manager.soundToggle!.IsOn && manager.vibrationToggle!.IsOn);
        Assert.False(AudioManager.Instance!.BackgroundMusicAudioSource!.Mute);
        Assert.False(AudioManager.Instance.SfxAudioSource!.Mute);
    }

    /// <summary>
    /// Each switch flipped off on the settings panel: the key it stores at once, and what changes for the
    /// player at once (music muted; a wrong tap not heard; a wrong tap not felt). Flipped back, both return.
    /// </summary>
    [Theory]
    [InlineData("MusicToggle", StoreKeys.isBgEnabled, 0)]
    [InlineData("SoundToggle", StoreKeys.isSoundMute, 1)]
    [InlineData("VibrationToggle", StoreKeys.IsVibrationEnabled, 0)]
    public void Switch_StoresItsKeyAtOnce_AndTakesEffectAtOnce(string toggle, string key, int offValue)
    {
        var game = new GameFixture().StartLevel();
        game.Host.RunSeconds(0.6f);
        // Proves the effect is there to begin with, so its absence after the switch is down to the
        // switch.
        Assert.True(Effect(game, toggle));

        FlowSteps.OpenSettings(game);
        game.Host.Tap(toggle);
        Assert.Equal(offValue, game.Store.GetInt(key));
        Close(game);
        Assert.False(Effect(game, toggle));

        FlowSteps.OpenSettings(game);
        game.Host.Tap(toggle);
        // Gives the opposite of the off value: 1 for music and vibration, 0 for the mute key.
        Assert.Equal(1 - offValue, game.Store.GetInt(key));
        Close(game);
        Assert.True(Effect(game, toggle));
    }

    [Fact]
    public void StoredValuesOtherThanZeroOrOne_LeaveTheSwitchesTheSourcesAndTheKeysAlone()
    {
        // One value above the range, one below and one far above, each different so that mixed up
        // keys would show.
        var store = GameFixture.StoreWith((StoreKeys.isBgEnabled, 2), (StoreKeys.isSoundMute, -1), (StoreKeys.IsVibrationEnabled, 7));
        var game = new GameFixture(store).StartLevel();
        var manager = CustomManager.Instance!;
        // Drops the events of the level's start, so the final check sees only what happens while
        // the stored values are read.
        game.Host.Audio.Clear();

        game.Host.RunSeconds(1f);

        Assert.Equal([2, -1, 7], new[] { StoreKeys.isBgEnabled, StoreKeys.isSoundMute, StoreKeys.IsVibrationEnabled }.Select(k => store.GetInt(k)));
        Assert.True(manager.musicToggle!.IsOn && manager.soundToggle!.IsOn && manager.vibrationToggle!.IsOn);
        Assert.DoesNotContain(game.Host.Audio.Events, e => e.Kind is Platform.Audio.AudioEventKind.Mute or Platform.Audio.AudioEventKind.Unmute);
    }

    [Fact]
    public void ThePausedCountdown_ResumesWhereItStood_WhenThePanelCloses()
    {
        var game = new GameFixture().StartLevel();
        var (manager, events) = FlowSteps.Listen(game);
        FlowSteps.EmptyHealth(game);
        game.Host.RunSeconds(3f);

        // The settings button stays in reach while the revive offer is up.
        FlowSteps.OpenSettings(game);
        // Read once the panel is open and game time has stopped, so the heart must still match
        // exactly ten seconds later.
        var stood = manager.revivePanelHeart!.FillAmount;
        game.Host.RunSeconds(10f);
        Assert.Equal(stood, manager.revivePanelHeart.FillAmount);
        Assert.False(manager.loosePanel!.ActiveSelf);

        // About five of the eight seconds were left.
        Close(game);
        Assert.Equal(1f, game.Host.Engine.Time.TimeScale);
        // With the 3 s before the pause and the 0.3 s spent closing, this comes to about 7.9 of
        // the 8 seconds; the next half second crosses the end.
        game.Host.RunSeconds(4.6f);
        Assert.Empty(events);
        game.Host.RunSeconds(0.5f);
        Assert.Equal(["levelfailed0"], events);
        game.Host.RunSeconds(CustomManager.MissedShownSeconds);
        Assert.True(manager.loosePanel.ActiveSelf);
    }

    private static void Close(GameFixture game)
    {
        game.Host.Tap("btnCloseSettings");
        // Lets the panel get out of the way, so that a following tap on the picture reaches it.
        game.Host.RunSeconds(0.3f);
    }

    // Whether what the switch governs is on, as the player meets it.
    private static bool Effect(GameFixture game, string toggle)
    {
        // Music can be read from its source. The other two need a real wrong tap, which costs
        // health: the switch test makes three, one fewer than would bring up the revive offer.
        if (toggle == "MusicToggle")
        {
            return !AudioManager.Instance!.BackgroundMusicAudioSource!.Mute;
        }

        // Both counts keep growing over the run, so the tap is judged by the increase and not by
        // the total.
        var heard = game.Host.Audio.Heard.Count(c => c == nameof(ClipType.WrongClick));
        var felt = game.Host.Device.Vibrations;
        game.Host.Tap(WrongTapTests.MissPoint(game, LevelLayout.ImageA));
        // A name other than the music or sound toggle is measured as vibration, so a new switch
        // needs its own case.
        return toggle == "SoundToggle"
            ? game.Host.Audio.Heard.Count(c => c == nameof(ClipType.WrongClick)) > heard
            : game.Host.Device.Vibrations > felt;
    }
}
