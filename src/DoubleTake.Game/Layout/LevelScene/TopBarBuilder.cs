using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The top bar: the title "LevelText" and the health bar.</summary>
internal sealed class TopBarBuilder(LevelSceneContext context)
{
    /// <summary>Builds the bar and returns the health bar, whose fill is the health.</summary>
    public Image Build()
    {
        const float Y = 1920f - (LevelLayout.TopBarHeight / 2f);
        var (engine, canvas, art) = (context.Engine, context.Canvas, context.Art);
        Ui.Image(engine, "TopBar", canvas, art.Get(UiArtKind.TopBar, 1080, 150), new Vector2(540f, Y), new Vector2(1080f, 150f));
        Ui.Label(engine, "LevelText", canvas, string.Empty, new Vector2(300f, Y + 4f), new Vector2(440f, 100f), 64f, Colour(UiPalette.TextLight));
        Ui.Image(engine, "HealthBarBack", canvas, art.Get(UiArtKind.HealthBarBack, 340, 50), new Vector2(865f, Y), new Vector2(340f, 50f));
        var healthBar = Ui.Image(engine, "HealthBar", canvas, art.Get(UiArtKind.HealthBarFill, 328, 38), new Vector2(865f, Y), new Vector2(328f, 38f));
        healthBar.FillMethod = FillMethod.Horizontal;
        healthBar.FillAmount = 1f;
        Ui.Image(engine, "HealthHeart", canvas, art.Get(UiArtKind.Heart, 96), new Vector2(690f, Y + 2f), new Vector2(96f));
        return healthBar;
    }
}
