using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Daily;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;
using static DoubleTake.Game.Layout.SelectionScene.SelectionLayout;

namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>
/// The band of the daily puzzle: its title "DailyTitle" and day "DailyDay" on the left with the streak "DailyStreak"
/// and the best streak "DailyBest" under them, and on the right the button "btnDaily", with a check "DailySolved"
/// beside it once today's puzzle is won.
/// </summary>
internal sealed class DailyRowBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    /// <summary>Height of the band.</summary>
    public const float Height = 210f;

    private static readonly Vector2 PlaySize = new(300f, 124f);

    /// <summary>The band about <paramref name="centreY"/>, for the days <paramref name="clock"/> gives.</summary>
    public DailyEntry Build(Shaped<float> centreY, DailyClock clock)
    {
        var band = Ui.Image(engine, "DailyBand", canvas, art.Get(UiArtKind.RoundedRect, (int)RowWidth, (int)Height - 16), Both.Of(l => new Vector2(RowCentreX, centreY.In(l))), new Vector2(RowWidth + 20f, Height - 16f), Colour(UiPalette.PanelDark, 0.55f));
        var entry = band.GameObject.AddComponent<DailyEntry>();
        entry.clock = clock;
        // The words take the band up to the play button, room for the longest date and run in large text.
        entry.titleText = Ui.Label(engine, "DailyTitle", band.Transform, string.Empty, new Vector2(-165f, 52f), new Vector2(630f, 70f), 50f, Colour(UiPalette.Gold), TextAlignment.Left);
        entry.dayText = Ui.Label(engine, "DailyDay", band.Transform, string.Empty, new Vector2(-165f, -4f), new Vector2(630f, 56f), 38f, Colour(UiPalette.Cream), TextAlignment.Left);
        entry.streakText = Ui.Label(engine, "DailyStreak", band.Transform, string.Empty, new Vector2(-285f, -60f), new Vector2(390f, 52f), 38f, Colour(UiPalette.TextLight), TextAlignment.Left);
        entry.bestText = Ui.Label(engine, "DailyBest", band.Transform, string.Empty, new Vector2(40f, -60f), new Vector2(220f, 52f), 38f, Colour(UiPalette.TextLight), TextAlignment.Left);

        var play = Ui.Button(engine, "btnDaily", band.Transform, art.Get(UiArtKind.ButtonPillGreen, (int)PlaySize.X, (int)PlaySize.Y), new Vector2(320f, 0f), PlaySize, entry.OpenDailyPuzzle);
        entry.playText = Ui.Label(engine, "btnDailyCaption", play.Transform, string.Empty, Vector2.Zero, PlaySize - new Vector2(30f, 14f), 58f, Colour(UiPalette.Ink));
        entry.solvedMark = Ui.Image(engine, "DailySolved", band.Transform, art.Get(UiArtKind.CheckMark, 84), new Vector2(120f, 0f), new Vector2(84f)).GameObject;
        entry.solvedMark.SetActive(false);
        return entry;
    }
}
