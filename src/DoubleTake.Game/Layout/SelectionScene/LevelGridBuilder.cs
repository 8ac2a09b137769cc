using System.Globalization;
using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.FrontEnd;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Game.Level;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;
using static DoubleTake.Game.Layout.SelectionScene.SelectionLayout;

namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>
/// The grid of ordinary levels under its caption: "LevelButton0" onwards, five a row (four in landscape), numbered from 1,
/// in a view "LevelGrid" that scrolls up and down with its bar "LevelGridScrollBar" on the right. The
/// tiles are laid out locked; the controller draws their states. Each tile has three small stars below its
/// number, shown once the level is won with its stars kept.
/// </summary>
internal sealed class LevelGridBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    private const float StarSide = 44f;
    private const float StarsY = -38f;

    /// <summary>The grid from <paramref name="top"/> down to the bottom margin, each entry bound to <paramref name="open"/> with its index.</summary>
    public (FrontEnd.Level[] Entries, ScrollArea Area) Build(Shaped<float> top, int count, Sprite locked, Color lockedColour, Action<int> open)
    {
        Ui.Label(engine, "LevelsCaption", canvas, "LEVELS", Both.Of(l => new Vector2(GridLeftOf(l) + 10f + 300f, top.In(l) - (CaptionHeight / 2f))), new Vector2(600f, CaptionHeight), 54f, Colour(UiPalette.Cream), TextAlignment.Left);
        var size = Both.Of(l => new Vector2(GridWidthOf(l), top.In(l) - CaptionHeight - Bottom));
        var contentHeight = Both.Of(l => (2f * Inset) + (Rows(count, l) * Pitch) - (Pitch - Tile));
        var area = new ScrollAreaBuilder(engine, art).Build(
            "LevelGrid", canvas, Both.Of(l => new Vector2(GridLeftOf(l) + (size.In(l).X / 2f), Bottom + (size.In(l).Y / 2f))), size, contentHeight, vertical: true,
            Both.Of(l => new Vector2(GridLeftOf(l) + size.In(l).X + 25f, Bottom + (size.In(l).Y / 2f))), Both.Of(l => size.In(l).Y));
        var entries = new FrontEnd.Level[count];
        for (var i = 0; i < count; i++)
        {
            var index = i;
            var name = "LevelButton" + i.ToString(CultureInfo.InvariantCulture);
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            entries[i] = EntryBuilder.Build(engine, area.Content, name, Both.Of(l => TileAt(index, l)), locked, number, lockedColour, () => open(index));
            entries[i].levelButton!.Interactable = false;
            entries[i].levelStars = Stars(entries[i].levelButton!.Transform);
        }

        return (entries, area);
    }

    private Image[] Stars(Transform tile)
    {
        var stars = new Image[LevelRecords.MaxStars];
        for (var s = 0; s < stars.Length; s++)
        {
            stars[s] = Ui.Image(engine, "TileStar" + s.ToString(CultureInfo.InvariantCulture), tile, art.Get(UiArtKind.StarEmpty, (int)StarSide), new Vector2((s - 1) * (StarSide + 4f), StarsY), new Vector2(StarSide));
            stars[s].GameObject.SetActive(false);
        }

        return stars;
    }

    private static int Rows(int count, bool landscape) => (count + ColumnsOf(landscape) - 1) / ColumnsOf(landscape);

    // A tile's centre from the top middle of the content, in reading order.
    private static Vector2 TileAt(int index, bool landscape)
    {
        var columns = ColumnsOf(landscape);
        var firstX = -((columns - 1) * Pitch) / 2f;
        return new Vector2(firstX + (index % columns * Pitch), -(Inset + (Tile / 2f) + (index / columns * Pitch)));
    }
}
