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
/// The grid of ordinary levels under its caption: "LevelButton0" onwards, five a row (four in landscape), numbered from 1,
/// in a view "LevelGrid" that scrolls up and down with its bar "LevelGridScrollBar" on the right. The
/// tiles are laid out locked; the controller draws their states.
/// </summary>
internal sealed class LevelGridBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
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
        }

        return (entries, area);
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
