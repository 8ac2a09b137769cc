using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Assets;
using DoubleTake.Game.FrontEnd;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Assets.ArtLibrary;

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
    /// <paramref name="barLength"/> about <paramref name="barCentre"/>. Each may differ between the shapes
    /// of the canvas; a turn keeps the bar's value and the content follows it over its new range.
    /// </summary>
    public ScrollArea Build(string name, Transform parent, Shaped<Vector2> centre, Shaped<Vector2> size, Shaped<float> contentLength, bool vertical, Shaped<Vector2> barCentre, Shaped<float> barLength)
    {
        var view = Ui.Image(engine, name, parent, null, centre, size, Color.Clear, takesTaps: true);
        var mask = view.GameObject.AddComponent<Mask>();
        var contentStart = Both.Of(l => vertical ? new Vector2(0f, size.In(l).Y / 2f) : new Vector2(-size.In(l).X / 2f, 0f));
        var content = Ui.Node(engine, name + "Content", view.Transform, contentStart.Portrait);
        var viewLength = Both.Of(l => vertical ? size.In(l).Y : size.In(l).X);
        var handleLength = Both.Of(l => Math.Clamp(barLength.In(l) * viewLength.In(l) / contentLength.In(l), MinHandle, barLength.In(l)));
        var (bar, track) = Bar(name, parent, barCentre, barLength, vertical, handleLength);

        // A column starts at its top, a row at its start.
        bar.Value = vertical ? 1f : 0f;
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.content = content.Transform;
        scroll.scrollbar = bar;
        scroll.vertical = vertical;
        var range = Both.Of(l => Math.Max(0f, contentLength.In(l) - viewLength.In(l)));
        var travel = Both.Of(l => barLength.In(l) - handleLength.In(l));
        void Fit(bool landscape)
        {
            mask.Size = size.In(landscape);
            scroll.Refit(new Vector3(contentStart.In(landscape), 0f), range.In(landscape));
            track.Refit(travel.In(landscape));
        }

        // A view laid out again with its content (the player's own levels) has one fit, so the switch holds none of it.
        if (size.IsSame && contentLength.IsSame && barLength.IsSame)
        {
            Fit(false);
        }
        else
        {
            LayoutSwitch.Of(parent).Add(Fit);
        }

        return new ScrollArea(scroll, content.Transform, bar);
    }

    private (Scrollbar Value, ScrollBarTrack Track) Bar(string name, Transform parent, Shaped<Vector2> at, Shaped<float> length, bool vertical, Shaped<float> handleLength)
    {
        Vector2 Along(float along, float across) => vertical ? new Vector2(across, along) : new Vector2(along, across);
        var track = Ui.Image(engine, name + "ScrollBar", parent, null, at, Both.Of(l => Along(length.In(l), BarReach)), Color.Clear, takesTaps: true);
        var groove = Both.Of(l => Along(length.In(l), Groove));
        Rounded(Ui.Image(engine, name + "ScrollGroove", track.Transform, null, Vector2.Zero, groove, Colour(UiPalette.PanelDark, 0.9f)), groove);
        var handleSize = Both.Of(l => Along(handleLength.In(l), Groove));
        var handle = Ui.Image(engine, name + "ScrollHandle", track.Transform, null, Vector2.Zero, handleSize, Colour(UiPalette.Cream, 0.85f));
        Rounded(handle, handleSize);
        var value = track.GameObject.AddComponent<Scrollbar>();
        var drag = track.GameObject.AddComponent<ScrollBarTrack>();
        drag.scrollbar = value;
        drag.handle = handle.Transform;
        drag.vertical = vertical;
        return (value, drag);
    }

    // Rounded art drawn at the size the part is shown in the shape in use.
    private void Rounded(Image image, Shaped<Vector2> size)
    {
        Sprite Art(bool landscape) => art.Get(UiArtKind.RoundedRect, (int)size.In(landscape).X, (int)size.In(landscape).Y);
        if (size.IsSame)
        {
            image.Sprite = Art(false);
            return;
        }

        LayoutSwitch.Of(image.Transform).Paint(image, Art);
    }
}
