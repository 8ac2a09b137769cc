using DoubleTake.Game.Flow;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Timing;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.FrontEnd;

/// <summary>
/// The splash screen: as soon as it starts it sends a player who has never won a level (nor finished
/// the tutorial) straight into the level scene, and everyone else to level selection, through the
/// loading sequence with its bar and percentage line. The choice is made once, at the start.
/// </summary>
public sealed class SplashLoading : Component
{
    private readonly LoadGuard loadGuard = new();
    private readonly LoadingLabel label = new();

    /// <summary>The loading bar, filled by the loading sequence.</summary>
    public Image? loadingBar;

    /// <summary>The percentage line.</summary>
    public Text? loadingText;

    /// <summary>The percentage shown; tweened up to 100.</summary>
    public int loadingPercentageTextvalue;

    /// <summary>Length of the percentage count; the bar fills in half of it.</summary>
    public float animationDuration = 3f;

    /// <summary>Guard against a second scene load.</summary>
    public bool isLoadingScene
    {
        get => loadGuard.isLoadingScene;
        set => loadGuard.isLoadingScene = value;
    }

    /// <summary>The splash's loading sequence towards level selection.</summary>
    public void LoadLevelSelection() => Go(Loadlevelselection);

    /// <summary>The splash's loading sequence towards the level scene.</summary>
    public void LoadGamePlay() => Go(LoadgamePlay);

    /// <summary>The load routine towards level selection, which holds the loaded scene a second.</summary>
    public IEnumerator<Wait> Loadlevelselection() => LoadingSequence.Load(this, SceneNames.LevelSelection, loadGuard, null, loadingText);

    /// <summary>The load routine towards the level scene, which lets it in as soon as it is loaded.</summary>
    public IEnumerator<Wait> LoadgamePlay() => LoadingSequence.Load(this, SceneNames.LevelGame, loadGuard, null, loadingText, pauseBeforeActivation: false);

    /// <inheritdoc/>
    protected override void Start()
    {
        if (Engine.Store.GetInt(StoreKeys.IsGameAlreadyPlayed) != 0)
        {
            LoadLevelSelection();
        }
        else
        {
            LoadGamePlay();
        }
    }

    /// <inheritdoc/>
    protected override void Update() => label.Write(loadingText, null, loadingPercentageTextvalue);

    private void Go(Func<IEnumerator<Wait>> routine) =>
        LoadingSequence.Start(this, () => loadingPercentageTextvalue, v => loadingPercentageTextvalue = v, animationDuration, LoadingGate.Fill(loadingBar), routine);
}
