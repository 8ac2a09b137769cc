using System.Globalization;
using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Platform;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout;

/// <summary>A plain stand-in for the level selection screen: a title and a way back into play.</summary>
internal sealed class LevelSelectionSceneBuilder(GameAssets assets, AdsManagerBuilder ads)
{
    public void Build(Engine engine)
    {
        var next = LevelChoice.OrdinaryIndex(engine.Store.GetInt(StoreKeys.level));
        assets.ShowNoLevelPictures(next);
        var canvas = engine.CreateObject("Canvas").AddComponent<Canvas>().Transform;
        Ui.Image(engine, "Background", canvas, assets.Backdrop, LevelLayout.Canvas / 2f, LevelLayout.Canvas);
        Ui.Label(engine, "Title", canvas, "Double Take", new Vector2(540f, 1300f), new Vector2(1000f, 160f), 120f, Colour(UiPalette.TextLight));
        var caption = "LEVEL " + (next + 1L).ToString(CultureInfo.InvariantCulture);
        Ui.Label(engine, "NextLevel", canvas, caption, new Vector2(540f, 1050f), new Vector2(900f, 100f), 64f, Colour(UiPalette.Cream));
        var play = Ui.Button(engine, "btnPlay", canvas, assets.Art.Get(UiArtKind.ButtonPillGreen, 480, 140), new Vector2(540f, 820f), new Vector2(480f, 140f), () =>
        {
            engine.Store.SetInt(StoreKeys.IsSpecialLevel, 0);
            engine.Scenes.LoadSceneAsync(SceneNames.LevelGame);
        });
        Ui.Label(engine, "PlayCaption", play.Transform, "PLAY", Vector2.Zero, new Vector2(460f, 130f), 64f, Colour(UiPalette.White));
        ads.Build(engine);
    }
}
