using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;
using static DoubleTake.Game.Layout.SelectionScene.SelectionLayout;

namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>The header along the top of either shape: the settings button "btnSettings", the star total "StarsText" and the rate-us button "btnRateUs".</summary>
internal sealed class HeaderBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    private const float ButtonSide = 124f;

    /// <summary>Builds the header with its buttons bound; returns the label the controller writes the star total into.</summary>
    public Text Build(Action openSettings, Action openRateUs)
    {
        var y = Both.Of(l => LevelLayout.CanvasOf(l).Y - (HeaderHeight / 2f));
        var width = Both.Of(l => LevelLayout.CanvasOf(l).X);
        var header = Ui.Image(engine, "Header", canvas, null, Both.Of(l => new Vector2(width.In(l) / 2f, y.In(l))), Both.Of(l => new Vector2(width.In(l), HeaderHeight)));
        LayoutSwitch.Of(canvas).Paint(header, l => art.Get(UiArtKind.TopBar, (int)width.In(l), (int)HeaderHeight));
        IconButton("btnSettings", Both.Of(l => new Vector2(92f, y.In(l) + 6f)), UiArtKind.IconSettings, openSettings);
        IconButton("btnRateUs", Both.Of(l => new Vector2(width.In(l) - 92f, y.In(l) + 6f)), UiArtKind.StarFilled, openRateUs);
        // Wide enough for a total of seven digits in large text: endless levels go on adding stars.
        var badge = Ui.Image(engine, "StarsBadge", canvas, art.Get(UiArtKind.RoundedRect, 420, 104), Both.Of(l => new Vector2(width.In(l) / 2f, y.In(l) + 6f)), new Vector2(420f, 104f), Colour(UiPalette.PanelDark));
        Ui.Image(engine, "StarsIcon", badge.Transform, art.Get(UiArtKind.StarFilled, 96), new Vector2(-150f, 2f), new Vector2(96f));
        return Ui.Label(engine, "StarsText", badge.Transform, "0", new Vector2(50f, 0f), new Vector2(300f, 96f), 68f, Colour(UiPalette.TextLight));
    }

    private void IconButton(string name, Shaped<Vector2> at, UiArtKind icon, Action onClick)
    {
        var button = Ui.Button(engine, name, canvas, art.Get(UiArtKind.ButtonRound, (int)ButtonSide), at, new Vector2(ButtonSide), onClick);
        Ui.Image(engine, name + "Icon", button.Transform, art.Get(icon, 76), new Vector2(0f, 4f), new Vector2(76f));
    }
}
