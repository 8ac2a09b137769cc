using System.Runtime.InteropServices;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Differences;
using SkiaSharp;

namespace DoubleTake.Content.Tool;

/// <summary>
/// A grid of small thumbnails in level order: each level's main picture over its altered one with the spots ringed,
/// and a caption naming the level, its theme and its mean difficulty, so the ramp and the variety show at a glance.
/// </summary>
internal static class ContactSheet
{
    /// <summary>The caption font, relative to the tool's folder.</summary>
    public const string FontFile = "assets/fonts/Lato-Black.ttf";

    private const int ThumbWidth = 256;
    private const int ThumbHeight = ThumbWidth * LevelCatalogue.PictureHeight / LevelCatalogue.PictureWidth;
    private const int Pad = 10;
    private const int Caption = 22;
    private const int Columns = 7;
    private const int CellHeight = (2 * ThumbHeight) + Caption + (3 * Pad);

    /// <summary>One level on the sheet.</summary>
    public sealed record Cell(RgbaImage Main, RgbaImage Altered, IReadOnlyList<DifferenceSpot> Spots, string Caption);

    /// <summary>Lays the cells out in rows; without the font the captions are left out.</summary>
    public static RgbaImage Compose(IReadOnlyList<Cell> cells)
    {
        var columns = Math.Clamp(cells.Count, 1, Columns);
        var rows = Math.Max(1, (cells.Count + columns - 1) / columns);
        var width = Pad + (columns * (ThumbWidth + Pad));
        var height = Pad + (rows * CellHeight);
        var fontPath = Path.Combine(AppContext.BaseDirectory, FontFile);
        using var typeface = File.Exists(fontPath) ? SKTypeface.FromFile(fontPath) : null;
        using var font = typeface is null ? null : new SKFont(typeface, 15f);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(230, 230, 236) };
        return SkiaRaster.Render(width, height, canvas =>
        {
            canvas.Clear(new SKColor(40, 40, 48));
            for (var i = 0; i < cells.Count; i++)
            {
                var x = Pad + (i % columns * (ThumbWidth + Pad));
                var y = Pad + (i / columns * CellHeight);
                if (font is not null)
                {
                    canvas.DrawText(cells[i].Caption, x + 2, y + 16, font, ink);
                }

                Thumb(canvas, cells[i].Main, x, y + Caption, null);
                Thumb(canvas, cells[i].Altered, x, y + Caption + ThumbHeight + (Pad / 2), cells[i].Spots);
            }
        });
    }

    private static void Thumb(SKCanvas canvas, RgbaImage image, float x, float y, IReadOnlyList<DifferenceSpot>? spots)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        try
        {
            using var source = SKImage.FromPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            var scale = (float)ThumbWidth / image.Width;
            canvas.DrawImage(source, new SKRect(x, y, x + ThumbWidth, y + ThumbHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            if (spots is null)
            {
                return;
            }

            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = new SKColor(255, 40, 90) };
            foreach (var s in spots)
            {
                canvas.DrawCircle(x + (s.X * scale), y + (s.Y * scale), s.Radius * scale, ring);
            }
        }
        finally
        {
            handle.Free();
        }
    }
}
