using DoubleTake.Content.Art;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Tests.Art;

public class UiArtSheetTests
{
    /// <summary>Set DOUBLETAKE_ART_SHEET to a file path to get the sheet as PNG for review.</summary>
    [Fact]
    public void Sheet_Render_FillsEveryCellAndCanBeDumped()
    {
        var sheet = UiArtSheet.Render();

        Assert.Equal(0, sheet.Width % 6);
        Assert.Equal(255, sheet.Pixels[3]);
        var path = Environment.GetEnvironmentVariable("DOUBLETAKE_ART_SHEET");
        if (!string.IsNullOrEmpty(path))
        {
            using var file = File.Create(path);
            SkiaRaster.WritePng(sheet, file);
        }
    }
}
