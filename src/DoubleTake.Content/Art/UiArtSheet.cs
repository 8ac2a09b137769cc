/*
 * Lays out the whole UiArtKind enum as a grid in value order, so a new member gets a cell with no
 * change here. Render sizes the image from the member count, then has UiArt draw each kind twice
 * in its cell: at the size PreferredSize gives, and as a thumbnail in the bottom left corner.
 */
using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>Every art kind on one backdrop, large and tiny, for eyeballing the whole set at once.</summary>
internal static class UiArtSheet
{
    internal const int Columns = 6;
    internal const int Cell = 180;
    private const int Tiny = 24;

    public static RgbaImage Render()
    {
        var kinds = Enum.GetValues<UiArtKind>();
        // Rounds up so a part-filled last row still gets its height: 53 kinds give (53 + 5) / 6 =
        // 9 rows.
        var rows = (kinds.Length + Columns - 1) / Columns;
        return SkiaRaster.Render(Columns * Cell, rows * Cell, canvas =>
        {
            canvas.Clear(UiPalette.Backdrop.ToSk());
            for (var i = 0; i < kinds.Length; i++)
            {
                var origin = new SKPoint(i % Columns * Cell, i / Columns * Cell);
                var (width, height) = PreferredSize(kinds[i]);
                UiArt.Draw(canvas, kinds[i], SKRect.Create(origin.X + ((Cell - width) / 2f), origin.Y + 8, width, height));
                // Follows the large drawing's proportions, but never below 8 pixels: a 164 by 34
                // bar gives 24 * 34 / 164 = 4, raised to 8.
                var tinyHeight = Math.Max(8, Tiny * height / width);
                UiArt.Draw(canvas, kinds[i], SKRect.Create(origin.X + 8, origin.Y + Cell - tinyHeight - 8, Tiny, tinyHeight));
            }
        });
    }

    /// <summary>Sizes close to how the layout uses each kind, so stretching shows up.</summary>
    private static (int Width, int Height) PreferredSize(UiArtKind kind) => kind switch
    {
        UiArtKind.ButtonPill or UiArtKind.ButtonPillGreen or UiArtKind.ButtonPillOrange => (164, 70),
        UiArtKind.Panel or UiArtKind.PictureFrame => (164, 130),
        UiArtKind.PanelHeader => (164, 56),
        UiArtKind.TopBar or UiArtKind.BottomBar => (164, 60),
        UiArtKind.SwitchOn or UiArtKind.SwitchOff => (110, 56),
        UiArtKind.LoadingBarBack or UiArtKind.LoadingBarFill or UiArtKind.HealthBarBack or UiArtKind.HealthBarFill => (164, 34),
        UiArtKind.Glow => (164, 120),
        UiArtKind.Wing or UiArtKind.WingRight => (110, 110),
        _ => (130, 130),
    };
}
