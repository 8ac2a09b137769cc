using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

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
        Ui.Image(engine, "ProgressRow", canvas, art.Get(UiArtKind.ButtonPill, (int)width, 118), new Vector2(540f, LevelLayout.ProgressRowY), new Vector2(width, 118f), Colour(UiPalette.PanelDark, 0.85f));
        var markers = new Image[count];
        for (var k = 0; k < markers.Length; k++)
        {
            var at = new Vector2(540f + ((k - ((count - 1) / 2f)) * pitch), LevelLayout.ProgressRowY);
            markers[k] = Ui.Image(engine, "RemainingMarker" + k, canvas, art.Get(UiArtKind.MarkerEmpty, (int)Marker), at, new Vector2(Marker));
        }

        return markers;
    }
}
