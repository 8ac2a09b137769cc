/*
 * Builds one level tile under a given parent and returns a FrontEnd.Level that points at its
 * button, picture and number; LevelGridBuilder calls it per level, then turns the button off and
 * adds the stars.
 */
using System.Numerics;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>One level tile: a button whose own picture is the lid, with the number in its upper half.</summary>
internal static class EntryBuilder
{
    private const float NumberRise = 22f;
    private const float NumberSize = 72f;

    public static FrontEnd.Level Build(Engine engine, Transform parent, string name, Shaped<Vector2> at, Sprite lid, string number, Color colour, Action open)
    {
        var button = Ui.Button(engine, name, parent, lid, at, new Vector2(SelectionLayout.Tile), open);
        var text = Ui.Label(engine, "Number", button.Transform, number, new Vector2(0f, NumberRise), new Vector2(SelectionLayout.Tile - 12f, 96f), NumberSize, colour);
        // The lid is the button's own Image, so changing that sprite redraws the tile; levelStars
        // is left for the caller to fill.
        return new FrontEnd.Level { levelUpperLid = button.GetComponent<Image>(), levelButton = button, levelNumberText = text };
    }
}
