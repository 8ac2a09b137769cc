using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The progress row: five markers "RemainingMarker" 0 to 4, filled one per find, under the pictures.</summary>
internal sealed class ProgressRowBuilder(LevelSceneContext context)
{
    public Image[] Build()
    {
        var (engine, canvas, art) = (context.Engine, context.Canvas, context.Art);
        Ui.Image(engine, "ProgressRow", canvas, art.Get(UiArtKind.ButtonPill, 700, 118), Both.Of(l => At(l, 0)), new Vector2(700f, 118f), Colour(UiPalette.PanelDark, 0.85f));
        var markers = new Image[5];
        for (var k = 0; k < markers.Length; k++)
        {
            var slot = k - 2;
            markers[k] = Ui.Image(engine, "RemainingMarker" + k, canvas, art.Get(UiArtKind.MarkerEmpty, 88), Both.Of(l => At(l, slot)), new Vector2(88f));
        }

        return markers;
    }

    // The row's centre, moved along by whole markers.
    private static Vector2 At(bool landscape, int markers) =>
        new((LevelLayout.CanvasOf(landscape).X / 2f) + (markers * 126f), LevelLayout.ProgressRowYOf(landscape));
}
