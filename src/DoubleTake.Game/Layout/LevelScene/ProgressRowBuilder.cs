using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The progress row: five markers "RemainingMarker" 0 to 4, filled one per find.</summary>
internal sealed class ProgressRowBuilder(LevelSceneContext context)
{
    public Image[] Build()
    {
        var (engine, canvas, art) = (context.Engine, context.Canvas, context.Art);
        Ui.Image(engine, "ProgressRow", canvas, art.Get(UiArtKind.ButtonPill, 700, 118), new Vector2(540f, LevelLayout.ProgressRowY), new Vector2(700f, 118f), Colour(UiPalette.PanelDark, 0.85f));
        var markers = new Image[5];
        for (var k = 0; k < markers.Length; k++)
        {
            var at = new Vector2(540f + ((k - 2) * 126f), LevelLayout.ProgressRowY);
            markers[k] = Ui.Image(engine, "RemainingMarker" + k, canvas, art.Get(UiArtKind.MarkerEmpty, 88), at, new Vector2(88f));
        }

        return markers;
    }
}
