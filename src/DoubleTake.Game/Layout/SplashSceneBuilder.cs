using System.Numerics;
using DoubleTake.Game.Assets;
using DoubleTake.Game.FrontEnd;
using DoubleTake.Game.Layout.LevelScene;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Layout;

/// <summary>
/// Builds the splash scene, the game's first: the loading view (the title art, the bar "LoadingBar" and
/// the percentage line "LoadingText") shown whole from the start, the controller "SplashLoading" that
/// routes the player on, and the ad service with its toast, so videos load from the start.
/// </summary>
internal sealed class SplashSceneBuilder(GameAssets assets, AdsManagerBuilder ads)
{
    public void Build(Engine engine)
    {
        var canvas = engine.CreateObject("Canvas").AddComponent<Canvas>().Transform;
        canvas.GameObject.AddComponent<LayoutSwitch>();
        var view = new LoadingPanelBuilder(engine, canvas, assets).Build();
        view.Panel.Transform.LocalScale = Vector3.One;
        view.Panel.SetActive(true);
        var splash = engine.CreateObject("SplashLoading").AddComponent<SplashLoading>();
        splash.loadingBar = view.Bar;
        splash.loadingText = view.Label;
        ads.Build(engine);
    }
}
