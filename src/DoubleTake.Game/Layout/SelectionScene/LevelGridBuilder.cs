using System.Globalization;
using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.FrontEnd;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;
using static DoubleTake.Game.Layout.SelectionScene.SelectionLayout;

namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>
/// The grid of ordinary levels under its caption: "LevelButton0" onwards, five a row, numbered from 1,
/// in a view "LevelGrid" that scrolls up and down with its bar "LevelGridScrollBar" on the right. The
/// tiles are laid out locked; the controller draws their states.
/// </summary>
internal sealed class LevelGridBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    /// <summary>The grid from <paramref name="top"/> down to the bottom margin, each entry bound to <paramref name="open"/> with its index.</summary>
    public (FrontEnd.Level[] Entries, ScrollArea Area) Build(float top, int count, Sprite locked, Color lockedColour, Action<int> open)
    {
        Ui.Label(engine, "LevelsCaption", canvas, "LEVELS", new Vector2(Left + 10f + 300f, top - (CaptionHeight / 2f)), new Vector2(600f, CaptionHeight), 54f, Colour(UiPalette.Cream), TextAlignment.Left);
        var viewTop = top - CaptionHeight;
        var size = new Vector2(GridWidth, viewTop - Bottom);
        var rows = (count + Columns - 1) / Columns;
        var contentHeight = (2f * Inset) + (rows * Pitch) - (Pitch - Tile);
        var area = new ScrollAreaBuilder(engine, art).Build(
            "LevelGrid", canvas, new Vector2(Left + (size.X / 2f), Bottom + (size.Y / 2f)), size, contentHeight, vertical: true,
            new Vector2(Left + size.X + 25f, Bottom + (size.Y / 2f)), size.Y);
        var entries = new FrontEnd.Level[count];
        var firstX = -((Columns - 1) * Pitch) / 2f;
        for (var i = 0; i < count; i++)
        {
            var index = i;
            var at = new Vector2(firstX + (i % Columns * Pitch), -(Inset + (Tile / 2f) + (i / Columns * Pitch)));
            var name = "LevelButton" + i.ToString(CultureInfo.InvariantCulture);
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            entries[i] = EntryBuilder.Build(engine, area.Content, name, at, locked, number, lockedColour, () => open(index));
            entries[i].levelButton!.Interactable = false;
        }

        return (entries, area);
    }
}
