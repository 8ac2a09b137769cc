using System.Globalization;
using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Custom;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;
using static DoubleTake.Game.Layout.SelectionScene.SelectionLayout;

namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>
/// The band of the player's own levels: a caption that says how to make one, and "CustomLevelButton0" onwards (each
/// numbered with its level, with a cross "CustomDeleteButton0" onwards on one corner and an arrow
/// "CustomShareButton0" onwards, which saves it as a file to send, on the other) in a view "CustomRow" that
/// scrolls sideways, with its bar "CustomRowScrollBar" under it; "CustomEmpty" says so while there are none. The row
/// is laid out again whenever the levels change.
/// </summary>
internal sealed class CustomRowBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    /// <summary>Height of the band.</summary>
    public const float Height = 300f;

    private const float DeleteSide = 64f;
    private const float DeleteReach = 66f;

    private Transform? holder;
    private GameObject? empty;
    private CustomLevelsRow? row;
    private ScrollArea? area;
    private float rowY;

    /// <summary>Panels that cover the row; while one is shown the wheel leaves it alone.</summary>
    public GameObject[] Blockers { get; set; } = [];

    /// <summary>The band about <paramref name="centreY"/>, showing the levels of <paramref name="library"/>.</summary>
    public CustomLevelsRow Build(Shaped<float> centreY, CustomLevelLibrary library)
    {
        var band = Ui.Image(engine, "CustomBand", canvas, art.Get(UiArtKind.RoundedRect, (int)RowWidth, (int)Height - 16), Both.Of(l => new Vector2(RowCentreX, centreY.In(l))), new Vector2(RowWidth + 20f, Height - 16f), Colour(UiPalette.PanelDark, 0.55f));
        var captionY = (Height / 2f) - 48f;
        Ui.Label(engine, "CustomCaption", band.Transform, "MY PICTURES", new Vector2(-270f, captionY), new Vector2(420f, 70f), 50f, Colour(UiPalette.Gold), TextAlignment.Left);
        Ui.Label(engine, "CustomHint", band.Transform, "Drop two pictures or a level file", new Vector2(190f, captionY), new Vector2(600f, 60f), 36f, Colour(UiPalette.Cream), TextAlignment.Right);
        rowY = centreY.Portrait - 14f;
        empty = Ui.Label(engine, "CustomEmpty", band.Transform, "No levels of your own yet: two photos\nof one scene, a few things changed", new Vector2(0f, -30f), new Vector2(940f, 150f), 42f, Colour(UiPalette.Cream, 0.8f)).GameObject;

        // The row, laid out again at each change in its portrait place, stands under a holder that takes it to the band.
        holder = Ui.Node(engine, "CustomRowHolder", canvas, Both.Of(l => new Vector2(0f, centreY.In(l) - centreY.Portrait))).Transform;
        row = band.GameObject.AddComponent<CustomLevelsRow>();
        row.library = library;
        row.showLevels = Show;
        return row;
    }

    private void Show(IReadOnlyList<CustomLevelEntry> levels) => engine.Build(() => Lay(levels));

    private void Lay(IReadOnlyList<CustomLevelEntry> levels)
    {
        if (area is not null)
        {
            engine.DestroyImmediate(area.View.GameObject);
            engine.DestroyImmediate(area.Bar.GameObject);
            area = null;
        }

        empty?.SetActive(levels.Count == 0);
        if (levels.Count == 0 || holder is null || row is null)
        {
            return;
        }

        var size = new Vector2(RowWidth - 20f, Tile + (2f * Inset));
        var contentWidth = (2f * Inset) + (levels.Count * Pitch) - (Pitch - Tile);
        area = new ScrollAreaBuilder(engine, art).Build(
            "CustomRow", holder, new Vector2(RowCentreX, rowY), size, contentWidth, vertical: false,
            new Vector2(RowCentreX, rowY - (size.Y / 2f) - 16f), size.X - 40f);
        area.View.blockers = Blockers;
        var lid = art.Get(UiArtKind.LidOpen, (int)Tile);
        for (var i = 0; i < levels.Count; i++)
        {
            AddTile(area.Content, i, levels[i], lid, row);
        }
    }

    private void AddTile(Transform content, int index, CustomLevelEntry level, Sprite lid, CustomLevelsRow levels)
    {
        var id = level.Id;
        var at = new Vector2(Inset + (Tile / 2f) + (index * Pitch), 0f);
        var number = id.ToString(CultureInfo.InvariantCulture);
        var suffix = index.ToString(CultureInfo.InvariantCulture);
        var entry = EntryBuilder.Build(engine, content, "CustomLevelButton" + suffix, at, lid, number, Colour(UiPalette.Ink), () => levels.Open(id));
        var delete = Ui.Button(engine, "CustomDeleteButton" + suffix, entry.levelButton!.Transform, art.Get(UiArtKind.ButtonRound, (int)DeleteSide), new Vector2(DeleteReach), new Vector2(DeleteSide), () => levels.AskDelete(id));
        Ui.Image(engine, "CustomDeleteIcon", delete.Transform, art.Get(UiArtKind.IconClose, 40), Vector2.Zero, new Vector2(40f));
        var share = Ui.Button(engine, "CustomShareButton" + suffix, entry.levelButton.Transform, art.Get(UiArtKind.ButtonRound, (int)DeleteSide), new Vector2(-DeleteReach, DeleteReach), new Vector2(DeleteSide), () => levels.Export(id));
        Ui.Image(engine, "CustomShareIcon", share.Transform, art.Get(UiArtKind.IconNext, 40), Vector2.Zero, new Vector2(40f));
    }
}
