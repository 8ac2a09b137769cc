using DoubleTake.Game.Shared;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Timing;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Flow;

/// <summary>
/// What the level scene's and level selection's controllers both have: the screen's settings panel with its
/// music, sound effects and vibration switches, and the screen's loading sequence with its panel and percentage.
/// Execution order:
/// - Update: the loading percentage, every frame
/// </summary>
public abstract class ScreenController : Component
{
    private readonly LoadGuard loadGuard = new();
    private readonly LoadingLabel label = new();

    /// <summary>A controller whose settings panel pauses the game while it is open, or pauses nothing.</summary>
    private protected ScreenController(bool settingsPauseGame) => Settings = new SettingsToggles(this, settingsPauseGame);

    /// <summary>The loading panel the loading sequence scales in.</summary>
    public GameObject? loadingPanel;

    /// <summary>The loading percentage line.</summary>
    public Text? loadingText;

    /// <summary>The loading panel's bar, kept level with the percentage.</summary>
    public Image? loadingMeter;

    /// <summary>The loading percentage shown; tweened up to 100.</summary>
    public int loadingPercentageTextvalue;

    /// <summary>Length of the loading counter; half of it is the gate tween.</summary>
    public float animationDuration = 3f;

    /// <summary>Guard against a second scene load.</summary>
    public bool isLoadingScene
    {
        get => loadGuard.isLoadingScene;
        set => loadGuard.isLoadingScene = value;
    }

    /// <summary>The music switch.</summary>
    public Toggle? musicToggle;

    /// <summary>The sound effects switch.</summary>
    public Toggle? soundToggle;

    /// <summary>The vibration switch.</summary>
    public Toggle? vibrationToggle;

    /// <summary>The settings panel.</summary>
    public GameObject? settingsPanel;

    /// <summary>The background behind the settings panel.</summary>
    public GameObject? settingsPanelBg;

    private protected SettingsToggles Settings { get; }

    /// <summary>Brings the switches and the sound sources in line with the stored settings.</summary>
    public virtual void SetUpToggles() => Settings.SetUpToggles();

    /// <summary>Stores music on and unmutes it.</summary>
    public void EnableMusic() => Settings.EnableMusic();

    /// <summary>Stores music off and mutes it.</summary>
    public void DisableMusic() => Settings.DisableMusic();

    /// <summary>Stores sound effects on and unmutes them.</summary>
    public void EnableSounds() => Settings.EnableSounds();

    /// <summary>Stores sound effects off and mutes them.</summary>
    public void DisableSounds() => Settings.DisableSounds();

    /// <summary>Stores vibration on.</summary>
    public void EnableVibration() => Settings.EnableVibration();

    /// <summary>Stores vibration off.</summary>
    public void DisableVibration() => Settings.DisableVibration();

    /// <summary>The music switch was flipped.</summary>
    public void MusicHandler() => Settings.MusicHandler();

    /// <summary>The sound switch was flipped.</summary>
    public void SoundsHandler() => Settings.SoundsHandler();

    /// <summary>The vibration switch was flipped.</summary>
    public void VibrationsHandler() => Settings.VibrationsHandler();

    /// <summary>Closes the settings panel.</summary>
    public void PopDownSettingsPanel() => Settings.PopDownSettingsPanel();

    /// <summary>The load routine towards the level scene.</summary>
    public IEnumerator<Wait> LoadgamePlay() => Load(SceneNames.LevelGame);

    /// <inheritdoc/>
    protected override void Update() => label.Write(loadingText, loadingMeter, loadingPercentageTextvalue);

    /// <summary>The load routine towards <paramref name="scene"/>, showing this screen's loading panel and percentage.</summary>
    private protected IEnumerator<Wait> Load(string scene) => LoadingSequence.Load(this, scene, loadGuard, loadingPanel, loadingText);

    /// <summary>The loading sequence: the percentage counted up to 100, the loading panel scaled in, then <paramref name="routine"/>.</summary>
    private protected void StartLoading(Func<IEnumerator<Wait>> routine, bool unscaledCounter = false) =>
        LoadingSequence.Start(this, () => loadingPercentageTextvalue, v => loadingPercentageTextvalue = v, animationDuration, LoadingGate.Scale(loadingPanel?.Transform), routine, unscaledCounter);
}
