using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>
/// The progress row: one marker per difference of the level, "RemainingMarker" 0 onwards, filled one per find.
/// The five of a catalogue level stand in a pill; a custom level's more widen it, and past its widest they close up.
/// </summary>
internal sealed class ProgressRowBuilder(LevelSceneContext context)
{
    private const float Marker = 88f;
    private const float Pitch = 126f;
    private const float MinWidth = 700f;
    private const float MaxWidth = 1000f;

    // Room in the pill beyond the outer markers' centres.
    private const float Ends = Marker + 108f;

    public Image[] Build(int count)
    {
        var (engine, canvas, art) = (context.Engine, context.Canvas, context.Art);
        var pitch = count > 1 ? MathF.Min(Pitch, (MaxWidth - Ends) / (count - 1)) : Pitch;
        var width = Math.Clamp(((count - 1) * pitch) + Ends, MinWidth, MaxWidth);
        Ui.Image(engine, "ProgressRow", canvas, art.Get(UiArtKind.ButtonPill, (int)width, 118), Both.Of(l => At(l, 0f)), new Vector2(width, 118f), Colour(UiPalette.PanelDark, 0.85f));
        var markers = new Image[count];
        for (var k = 0; k < markers.Length; k++)
        {
            var offset = (k - ((count - 1) / 2f)) * pitch;
            markers[k] = Ui.Image(engine, "RemainingMarker" + k, canvas, art.Get(UiArtKind.MarkerEmpty, (int)Marker), Both.Of(l => At(l, offset)), new Vector2(Marker));
        }

        return markers;
    }

    // The row's centre, moved along by an offset in canvas pixels.
    private static Vector2 At(bool landscape, float offset) =>
        new((LevelLayout.CanvasOf(landscape).X / 2f) + offset, LevelLayout.ProgressRowYOf(landscape));
}
