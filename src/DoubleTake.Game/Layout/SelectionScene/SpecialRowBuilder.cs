using System.Globalization;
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
/// The band of special levels: a caption that says a video unlocks them, and "SpecialLevelButton0"
/// onwards in a view "SpecialRow" that scrolls sideways, with a slim bar under it. A tile not yet
/// unlocked shows the violet lid with a video screen; the controller puts the played lid on the others.
/// </summary>
internal sealed class SpecialRowBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    /// <summary>The band about <paramref name="centreY"/>, each entry bound to <paramref name="open"/> with its index.</summary>
    public (FrontEnd.Level[] Entries, ScrollArea Area) Build(Shaped<float> centreY, int count, Action<int> open)
    {
        var band = Ui.Image(engine, "SpecialBand", canvas, art.Get(UiArtKind.RoundedRect, (int)RowWidth, (int)SpecialRowHeight - 16), At(centreY, 0f), new Vector2(RowWidth + 20f, SpecialRowHeight - 16f), Colour(UiPalette.PanelDark, 0.55f));
        var captionY = (SpecialRowHeight / 2f) - 48f;
        Ui.Label(engine, "SpecialCaption", band.Transform, "SPECIAL LEVELS", new Vector2(-220f, captionY), new Vector2(520f, 70f), 50f, Colour(UiPalette.Gold), TextAlignment.Left);
        Ui.Image(engine, "SpecialVideoIcon", band.Transform, art.Get(UiArtKind.IconPlayVideo, 60), new Vector2(50f, captionY), new Vector2(60f));
        Ui.Label(engine, "SpecialHint", band.Transform, "Watch a video to unlock", new Vector2(300f, captionY), new Vector2(420f, 60f), 36f, Colour(UiPalette.Cream), TextAlignment.Left);

        var size = new Vector2(RowWidth - 20f, Tile + (2f * Inset));
        var contentWidth = (2f * Inset) + (count * Pitch) - (Pitch - Tile);
        var area = new ScrollAreaBuilder(engine, art).Build(
            "SpecialRow", canvas, At(centreY, -14f), size, contentWidth, vertical: false,
            At(centreY, -14f - (size.Y / 2f) - 16f), size.X - 40f);
        var lid = art.Get(UiArtKind.LidSpecial, (int)Tile);
        var entries = new FrontEnd.Level[count];
        for (var i = 0; i < count; i++)
        {
            var index = i;
            var at = new Vector2(Inset + (Tile / 2f) + (i * Pitch), 0f);
            var name = "SpecialLevelButton" + i.ToString(CultureInfo.InvariantCulture);
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            entries[i] = EntryBuilder.Build(engine, area.Content, name, at, lid, number, Colour(UiPalette.Ink), () => open(index));
        }

        return (entries, area);
    }

    private static Shaped<Vector2> At(Shaped<float> centreY, float below) => Both.Of(l => new Vector2(RowCentreX, centreY.In(l) + below));
}
