using System.Globalization;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Flow;

public class LoadingSequenceTests
{
    /// <summary>
    /// One route of each kind, timed from its start: the label following the counter every frame, the
    /// gate (the level scene's panel scaled, or a splash bar filled) done at 1.5 s, the routine's 1.2 s
    /// wait, the load from 2.7 s, and the activation 1 s after the load is ready (the counter at 100 by
    /// 3 s), or in that same frame on the splash's way into the level.
    /// </summary>
    [Theory]
    [InlineData("panel", SceneNames.LevelGame, 3.7f)]
    [InlineData("bar", SceneNames.LevelSelection, 3.7f)]
    [InlineData("bar without the pause", SceneNames.LevelGame, 2.7f)]
    public void Route_RunsItsTimeline(string gate, string target, float activatesFrom)
    {
        var game = new GameFixture().StartLevel();
        var engine = game.Host.Engine;
        Func<float> gateShown;
        Func<int> counter;
        Text label;
        if (gate == "panel")
        {
            var manager = CustomManager.Instance!;
            var panel = manager.loadingPanel!.Transform;
            (gateShown, counter, label) = (() => panel.LocalScale.X, () => manager.loadingPercentageTextvalue, manager.loadingText!);
            manager.RestartCurrntLevel();
        }
        else
        {
            var splash = Splash(game);
            (gateShown, counter, label) = (() => splash.loadingBar!.FillAmount, () => splash.loadingPercentageTextvalue, splash.loadingText!);
            splash.Go(target, pauseBeforeActivation: gate == "bar");
        }

        var start = engine.Time.UnscaledTime;
        float? activated = null;
        engine.Scenes.ActiveSceneChanged += (_, next) => activated ??= engine.Time.UnscaledTime - start;
        float? counterFull = null;
        while (activated is null && engine.Time.UnscaledTime - start < 6f)
        {
            var at = engine.Time.UnscaledTime - start;
            if (at < 1.45f)
            {
                Assert.True(gateShown() < 1f, $"gate done at {at} s");
            }
            else if (at > 1.55f)
            {
                Assert.Equal(1f, gateShown());
            }

            // Written by the controller's update, before this frame's tweens move the counter on.
            var written = LoadingSequence.LabelPrefix + counter().ToString(CultureInfo.InvariantCulture) + "%";
            game.Host.RunFrame();
            if (at < 2.6f)
            {
                Assert.Equal(written, label.Value);
            }

            if (counter() == 100)
            {
                counterFull ??= engine.Time.UnscaledTime - start;
            }
        }

        Assert.Equal(target, engine.Scenes.ActiveScene.Name);
        Assert.InRange(activated!.Value, activatesFrom, activatesFrom + 0.1f);
        if (gate != "bar without the pause")
        {
            Assert.InRange(counterFull!.Value, 2.5f, 3.02f);
        }
    }

    private static SplashStandIn Splash(GameFixture game)
    {
        var engine = game.Host.Engine;
        SplashStandIn splash = null!;
        engine.Scenes.Register("Splash", _ =>
        {
            var canvas = engine.CreateObject("Canvas").AddComponent<Canvas>().Transform;
            splash = engine.CreateObject("SplashLoading").AddComponent<SplashStandIn>();
            splash.loadingBar = Game.Layout.Ui.Image(engine, "LoadingBar", canvas, null, new System.Numerics.Vector2(540f, 400f), new System.Numerics.Vector2(600f, 40f));
            splash.loadingBar.FillMethod = FillMethod.Horizontal;
            splash.loadingBar.FillAmount = 0f;
            splash.loadingText = Game.Layout.Ui.Label(engine, "LoadingText", canvas, string.Empty, new System.Numerics.Vector2(540f, 300f), new System.Numerics.Vector2(600f, 60f), 40f, Color.White);
        });
        engine.Scenes.LoadScene("Splash");
        game.Host.RunFrame();
        return splash;
    }
}
