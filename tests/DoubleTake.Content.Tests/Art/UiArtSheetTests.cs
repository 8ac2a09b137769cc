/*
 * Renders the sheet once, checks its size against the number of kinds, then looks in each kind's
 * cell for a pixel that stands out from the backdrop. Cells are expected row by row in enum value
 * order. The PNG is written only after the assertions pass.
 */
using DoubleTake.Content.Art;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Tests.Art;

public class UiArtSheetTests
{
    /// <summary>Set DOUBLETAKE_ART_SHEET to a file path to also get the sheet as PNG for review.</summary>
    [Fact]
    public void Sheet_Render_DrawsEveryKindInItsOwnCell()
    {
        var sheet = UiArtSheet.Render();

        var kinds = Enum.GetValues<UiArtKind>();
        Assert.Equal(UiArtSheet.Columns * UiArtSheet.Cell, sheet.Width);
        // Adding Columns - 1 rounds the row count up: 9 kinds in 4 columns would give 12 / 4 = 3
        // rows.
        Assert.Equal((kinds.Length + UiArtSheet.Columns - 1) / UiArtSheet.Columns * UiArtSheet.Cell, sheet.Height);
        for (var i = 0; i < kinds.Length; i++)
        {
            var left = i % UiArtSheet.Columns * UiArtSheet.Cell;
            var top = i / UiArtSheet.Columns * UiArtSheet.Cell;
            Assert.True(DiffersFromBackdrop(sheet, left, top), $"{kinds[i]} left its cell empty");
        }

        var path = Environment.GetEnvironmentVariable("DOUBLETAKE_ART_SHEET");
        if (!string.IsNullOrEmpty(path))
        {
            using var file = File.Create(path);
            PngWriter.Write(sheet, file);
        }
    }

    private static bool DiffersFromBackdrop(RgbaImage sheet, int left, int top)
    {
        var backdrop = UiPalette.Backdrop;
        for (var y = top; y < top + UiArtSheet.Cell; y++)
        {
            for (var x = left; x < left + UiArtSheet.Cell; x++)
            {
                var i = ((y * sheet.Width) + x) * 4;
                // The three channel differences must sum to more than 30, so a pixel off by 10 in
                // each does not count.
                if (Math.Abs(sheet.Pixels[i] - backdrop.R) + Math.Abs(sheet.Pixels[i + 1] - backdrop.G) + Math.Abs(sheet.Pixels[i + 2] - backdrop.B) > 30)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
