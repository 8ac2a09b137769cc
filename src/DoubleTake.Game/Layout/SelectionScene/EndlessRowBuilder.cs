using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.FrontEnd;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;
using static DoubleTake.Game.Layout.SelectionScene.SelectionLayout;

namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>
/// The band of the endless levels beside today's puzzle (under it in portrait, over the grid in landscape): its title
/// "EndlessTitle" and the next level "EndlessNext" on the left, the button "btnEndless" on the right.
/// </summary>
internal sealed class EndlessRowBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    /// <summary>Height of the band.</summary>
    public const float Height = 150f;

    private static readonly Vector2 PlaySize = new(280f, 108f);

    /// <summary>The band's width and centre across in either shape: the rows' in portrait, the grid's with its bar in landscape.</summary>
    private static Shaped<float> Width => Both.Of(l => l ? GridWidthOf(true) + 40f : RowWidth + 20f);

    private static Shaped<float> CentreX => Both.Of(l => l ? GridLeftOf(true) + ((GridWidthOf(true) + 40f) / 2f) : RowCentreX);

    /// <summary>The band about <paramref name="centreY"/>.</summary>
    public EndlessEntry Build(Shaped<float> centreY)
    {
        var width = Width;
        var band = Ui.Image(engine, "EndlessBand", canvas, null, Both.Of(l => new Vector2(CentreX.In(l), centreY.In(l))), Both.Of(l => new Vector2(width.In(l), Height - 16f)), Colour(UiPalette.PanelDark, 0.55f));
        LayoutSwitch.Of(canvas).Paint(band, l => art.Get(UiArtKind.RoundedRect, (int)width.In(l), (int)Height - 16));
        var entry = band.GameObject.AddComponent<EndlessEntry>();
        var textLeft = Both.Of(l => -(width.In(l) / 2f) + 30f);
        var textWidth = Both.Of(l => width.In(l) - PlaySize.X - 90f);
        Shaped<Vector2> TextAt(float y) => Both.Of(l => new Vector2(textLeft.In(l) + (textWidth.In(l) / 2f), y));
        Ui.Label(engine, "EndlessTitle", band.Transform, "ENDLESS", TextAt(30f), Both.Of(l => new Vector2(textWidth.In(l), 64f)), 48f, Colour(UiPalette.Gold), TextAlignment.Left);
        entry.nextText = Ui.Label(engine, "EndlessNext", band.Transform, string.Empty, TextAt(-32f), Both.Of(l => new Vector2(textWidth.In(l), 52f)), 36f, Colour(UiPalette.Cream), TextAlignment.Left);

        var play = Ui.Button(engine, "btnEndless", band.Transform, art.Get(UiArtKind.ButtonPillGreen, (int)PlaySize.X, (int)PlaySize.Y), Both.Of(l => new Vector2((width.In(l) / 2f) - 30f - (PlaySize.X / 2f), 0f)), PlaySize, entry.OpenEndless);
        entry.playButton = play;
        entry.playText = Ui.Label(engine, "btnEndlessCaption", play.Transform, string.Empty, Vector2.Zero, PlaySize - new Vector2(36f, 16f), 48f, Colour(UiPalette.White));
        entry.lockedColour = Colour(UiPalette.Slate);
        return entry;
    }
}
