using System.Numerics;
using DoubleTake.Game.Audio;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Tweening;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Flow;

/// <summary>
/// The settings of a screen, on the switches and the panel its <see cref="ScreenController"/> holds: music, sound
/// effects and vibration, each stored at once and in effect at once, and the panel opened and closed. The level
/// scene's panel pauses the game while it is open and animates on unscaled time; level selection's pauses nothing
/// and animates on game time. With less motion the panel is simply there and gone.
/// </summary>
internal sealed class SettingsToggles(ScreenController owner, bool pausesGame)
{
    private const float PopScale = 1.3f;
    private const float PopSeconds = 0.3f;
    private const float CloseSeconds = 0.2f;

    /// <summary>From opening until closing begins.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Brings the switches and the sound sources in line with the stored keys; on the first run, stores the defaults.</summary>
    public void SetUpToggles()
    {
        var store = owner.Engine.Store;
        if (!store.HasKey(StoreKeys.isBgEnabled))
        {
            store.SetInt(StoreKeys.isBgEnabled, 1);
            store.SetInt(StoreKeys.isSoundMute, 0);
            store.SetInt(StoreKeys.IsVibrationEnabled, 1);
        }

        Apply(store.GetInt(StoreKeys.isBgEnabled), owner.musicToggle, onWhen: 1, EnableMusic, DisableMusic);
        Apply(store.GetInt(StoreKeys.isSoundMute), owner.soundToggle, onWhen: 0, EnableSounds, DisableSounds);
        Apply(store.GetInt(StoreKeys.IsVibrationEnabled), owner.vibrationToggle, onWhen: 1, EnableVibration, DisableVibration);
    }

    public void EnableMusic() => Store(StoreKeys.isBgEnabled, 1, Music, mute: false);

    public void DisableMusic() => Store(StoreKeys.isBgEnabled, 0, Music, mute: true);

    public void EnableSounds() => Store(StoreKeys.isSoundMute, 0, Effects, mute: false);

    public void DisableSounds() => Store(StoreKeys.isSoundMute, 1, Effects, mute: true);

    public void EnableVibration() => owner.Engine.Store.SetInt(StoreKeys.IsVibrationEnabled, 1);

    public void DisableVibration() => owner.Engine.Store.SetInt(StoreKeys.IsVibrationEnabled, 0);

    public void MusicHandler() => Handle(owner.musicToggle, EnableMusic, DisableMusic);

    public void SoundsHandler() => Handle(owner.soundToggle, EnableSounds, DisableSounds);

    public void VibrationsHandler() => Handle(owner.vibrationToggle, EnableVibration, DisableVibration);

    /// <summary>Opens the panel: it pops up past full size and settles.</summary>
    public void PopUpSetingsPanel()
    {
        IsOpen = true;
        if (pausesGame)
        {
            owner.Engine.Time.TimeScale = 0f;
        }

        owner.settingsPanelBg?.SetActive(true);
        if (owner.settingsPanel is not { } panel)
        {
            return;
        }

        panel.SetActive(true);
        var t = panel.Transform;

        // A close still under way would otherwise hide the panel and restart the game after this opening.
        owner.Engine.Tweens.Kill(t);
        if (Comfort.ReducesMotion(owner.Engine.Store))
        {
            t.LocalScale = Vector3.One;
            return;
        }

        t.ScaleTo(PopScale, PopSeconds).SetUpdate(pausesGame).OnComplete(() => t.ScaleTo(1f, PopSeconds).SetUpdate(pausesGame));
    }

    /// <summary>Closes the panel: it shrinks away, then the panel and its background go and the game runs on.</summary>
    public void PopDownSettingsPanel()
    {
        IsOpen = false;
        if (owner.settingsPanel is not { } panel)
        {
            Closed();
            return;
        }

        var t = panel.Transform;
        owner.Engine.Tweens.Kill(t);
        if (Comfort.ReducesMotion(owner.Engine.Store))
        {
            t.LocalScale = Vector3.Zero;
            panel.SetActive(false);
            Closed();
            return;
        }

        t.ScaleTo(0f, CloseSeconds).SetEase(Ease.Linear).SetUpdate(pausesGame).OnComplete(() =>
        {
            panel.SetActive(false);
            Closed();
        });
    }

    private static AudioSource? Music => AudioManager.Instance?.BackgroundMusicAudioSource;

    private static AudioSource? Effects => AudioManager.Instance?.SfxAudioSource;

    // A stored value other than the two meanings leaves the switch, the source and the key as they are.
    private static void Apply(int stored, Toggle? toggle, int onWhen, Action enable, Action disable)
    {
        if (stored != 0 && stored != 1)
        {
            return;
        }

        var on = stored == onWhen;
        if (toggle is not null)
        {
            toggle.IsOn = on;
        }

        (on ? enable : disable)();
    }

    private static void Handle(Toggle? toggle, Action enable, Action disable)
    {
        if (toggle is null)
        {
            return;
        }

        if (toggle.IsOn)
        {
            enable();
        }

        if (!toggle.IsOn)
        {
            disable();
        }
    }

    private void Store(string key, int value, AudioSource? source, bool mute)
    {
        owner.Engine.Store.SetInt(key, value);
        if (source is not null)
        {
            source.Mute = mute;
        }
    }

    private void Closed()
    {
        owner.settingsPanelBg?.SetActive(false);
        if (pausesGame)
        {
            owner.Engine.Time.TimeScale = 1f;
        }
    }
}
