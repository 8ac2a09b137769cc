/*
 * Runs LoadingSequence without a loading panel: Go counts loadingPercentageTextvalue up with the
 * bar as gate, Load then opens the scene, and Update keeps the label in step with the counter.
 */
using DoubleTake.Game.Flow;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Timing;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Flow;

/// <summary>A splash-like controller: its own counter and label, its bar as the gate, no panel.</summary>
internal sealed class SplashStandIn : Component
{
    private readonly LoadGuard guard = new();
    private readonly LoadingLabel label = new();

    public Image? loadingBar;
    public Text? loadingText;
    public int loadingPercentageTextvalue;

    /// <summary>
    /// The bar is read when Go is called, so loadingBar must be assigned before.
    /// </summary>
    public void Go(string scene, bool pauseBeforeActivation) =>
        LoadingSequence.Start(this, () => loadingPercentageTextvalue, v => loadingPercentageTextvalue = v, 3f, LoadingGate.Fill(loadingBar), () => Load(scene, pauseBeforeActivation));

    protected override void Update() => label.Write(loadingText, null, loadingPercentageTextvalue);

    private IEnumerator<Wait> Load(string scene, bool pause) => LoadingSequence.Load(this, scene, guard, null, loadingText, pause);
}
