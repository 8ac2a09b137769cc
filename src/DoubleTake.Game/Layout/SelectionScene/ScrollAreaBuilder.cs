using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.FrontEnd;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>
/// A masked view that scrolls along one axis, with a slim bar beside it (a column) or under it (a
/// row). The view is an invisible target as large as itself, so a drag in the gaps between entries
/// scrolls too; the bar's hit area is wider than its groove, for a finger.
/// </summary>
internal sealed class ScrollAreaBuilder(Engine engine, ArtLibrary art)
{
    private const float Groove = 14f;
    private const float BarReach = 64f;
    private const float MinHandle = 80f;

    /// <summary>
    /// The view <paramref name="name"/> of <paramref name="size"/> about <paramref name="centre"/>, for
    /// content <paramref name="contentLength"/> pixels long along the axis; its bar of
    /// <paramref name="barLength"/> about <paramref name="barCentre"/>.
    /// </summary>
    public ScrollArea Build(string name, Transform parent, Vector2 centre, Vector2 size, float contentLength, bool vertical, Vector2 barCentre, float barLength)
    {
        var view = Ui.Image(engine, name, parent, null, centre, size, Color.Clear, takesTaps: true);
        view.GameObject.AddComponent<Mask>().Size = size;
        var content = Ui.Node(engine, name + "Content", view.Transform, vertical ? new Vector2(0f, size.Y / 2f) : new Vector2(-size.X / 2f, 0f));
        var viewLength = vertical ? size.Y : size.X;
        var bar = Bar(name, parent, barCentre, barLength, vertical, Math.Clamp(barLength * viewLength / contentLength, MinHandle, barLength));

        // A column starts at its top, a row at its start.
        bar.Value = vertical ? 1f : 0f;
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.content = content.Transform;
        scroll.scrollbar = bar;
        scroll.vertical = vertical;
        scroll.range = Math.Max(0f, contentLength - viewLength);
        return new ScrollArea(scroll, content.Transform, bar);
    }

    private Scrollbar Bar(string name, Transform parent, Vector2 at, float length, bool vertical, float handleLength)
    {
        Vector2 Along(float along, float across) => vertical ? new Vector2(across, along) : new Vector2(along, across);
        var track = Ui.Image(engine, name + "ScrollBar", parent, null, at, Along(length, BarReach), Color.Clear, takesTaps: true);
        var groove = Along(length, Groove);
        Ui.Image(engine, name + "ScrollGroove", track.Transform, art.Get(UiArtKind.RoundedRect, (int)groove.X, (int)groove.Y), Vector2.Zero, groove, Colour(UiPalette.PanelDark, 0.9f));
        var handleSize = Along(handleLength, Groove);
        var handle = Ui.Image(engine, name + "ScrollHandle", track.Transform, art.Get(UiArtKind.RoundedRect, (int)handleSize.X, (int)handleSize.Y), Vector2.Zero, handleSize, Colour(UiPalette.Cream, 0.85f));
        var value = track.GameObject.AddComponent<Scrollbar>();
        var drag = track.GameObject.AddComponent<ScrollBarTrack>();
        drag.scrollbar = value;
        drag.handle = handle.Transform;
        drag.vertical = vertical;
        drag.travel = length - handleLength;
        return value;
    }
}
