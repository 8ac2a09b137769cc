using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The top bar: the title "LevelText" and the health bar, the title on the left and the health on the right.</summary>
internal sealed class TopBarBuilder(LevelSceneContext context)
{
    /// <summary>Builds the bar and returns the health bar, whose fill is the health.</summary>
    public Image Build()
    {
        var (engine, canvas, art) = (context.Engine, context.Canvas, context.Art);
        var bar = Ui.Image(engine, "TopBar", canvas, null, Both.Of(l => At(l, LevelLayout.CanvasOf(l).X / 2f)), Both.Of(Size));
        context.Layout.Paint(bar, l => art.Get(UiArtKind.TopBar, (int)Size(l).X, (int)Size(l).Y));
        // Room up to the heart for the longest title, the last endless level's, in large text.
        Ui.Label(engine, "LevelText", canvas, string.Empty, Both.Of(l => At(l, l ? 440f : 330f, 4f)), Both.Of(l => new Vector2(l ? 800f : 600f, 100f)), 60f, Colour(UiPalette.TextLight));
        Shaped<Vector2> health = Both.Of(l => At(l, l ? 1705f : 865f));
        Ui.Image(engine, "HealthBarBack", canvas, art.Get(UiArtKind.HealthBarBack, 340, 50), health, new Vector2(340f, 50f));
        var healthBar = Ui.Image(engine, "HealthBar", canvas, art.Get(UiArtKind.HealthBarFill, 328, 38), health, new Vector2(328f, 38f));
        healthBar.FillMethod = FillMethod.Horizontal;
        healthBar.FillAmount = 1f;
        Ui.Image(engine, "HealthHeart", canvas, art.Get(UiArtKind.Heart, 96), Both.Of(l => At(l, l ? 1530f : 690f, 2f)), new Vector2(96f));
        return healthBar;
    }

    private static Vector2 Size(bool landscape) => new(LevelLayout.CanvasOf(landscape).X, LevelLayout.TopBarHeightOf(landscape));

    // A point in the bar, a little above its middle line by rise.
    private static Vector2 At(bool landscape, float x, float rise = 0f) =>
        new(x, LevelLayout.CanvasOf(landscape).Y - (LevelLayout.TopBarHeightOf(landscape) / 2f) + rise);
}
