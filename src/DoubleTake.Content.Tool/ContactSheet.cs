using System.Runtime.InteropServices;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Differences;
using SkiaSharp;

namespace DoubleTake.Content.Tool;

/// <summary>
/// A grid of small thumbnails in level order: each level's main picture over its altered one with the spots ringed,
/// and a caption naming the level, its theme and its mean difficulty, so the ramp and the variety show at a glance.
/// Each level's thumbnails go onto the sheet as soon as the level is drawn, from any thread, so no level's full
/// pictures wait for the others; the captions and rings follow once every level is on.
/// </summary>
internal sealed class ContactSheet : IDisposable
{
    /// <summary>The caption font, relative to the tool's folder.</summary>
    public const string FontFile = "assets/fonts/Lato-Black.ttf";

    private const int ThumbWidth = 256;
    private const int ThumbHeight = ThumbWidth * LevelCatalogue.PictureHeight / LevelCatalogue.PictureWidth;
    private const int Pad = 10;
    private const int Caption = 22;
    private const int Columns = 7;
    private const int CellHeight = (2 * ThumbHeight) + Caption + (3 * Pad);
    private const float Scale = (float)ThumbWidth / LevelCatalogue.PictureWidth;

    private readonly int columns;
    private readonly Cell[] cells;
    private GCHandle pinned;

    /// <summary>A blank sheet with room for <paramref name="levels"/> levels.</summary>
    public ContactSheet(int levels)
    {
        columns = Math.Clamp(levels, 1, Columns);
        var rows = Math.Max(1, (levels + columns - 1) / columns);
        var (width, height) = (Pad + (columns * (ThumbWidth + Pad)), Pad + (rows * CellHeight));
        Image = new RgbaImage(width, height, new byte[width * height * 4]);
        pinned = GCHandle.Alloc(Image.Pixels, GCHandleType.Pinned);
        cells = new Cell[levels];
        using var surface = Surface(0, 0, Image.Width, Image.Height);
        surface.Canvas.Clear(new SKColor(40, 40, 48));
    }

    /// <summary>The sheet; whole once <see cref="Finish"/> has run.</summary>
    public RgbaImage Image { get; }

    /// <summary>Puts level number <paramref name="index"/> (in sheet order) on the sheet; safe beside other levels' calls.</summary>
    public void Add(int index, LevelPictures pictures, string caption)
    {
        var (x, y) = Corner(index);
        Thumb(pictures.Main, x, y + Caption);
        Thumb(pictures.Altered, x, y + Caption + ThumbHeight + (Pad / 2));
        cells[index] = new Cell(pictures.Spots, caption);
    }

    /// <summary>Writes the captions, without them when the font is missing, and rings the spots on the altered thumbnails.</summary>
    public void Finish()
    {
        var fontPath = Path.Combine(AppContext.BaseDirectory, FontFile);
        using var typeface = File.Exists(fontPath) ? SKTypeface.FromFile(fontPath) : null;
        using var font = typeface is null ? null : new SKFont(typeface, 15f);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(230, 230, 236) };
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = new SKColor(255, 40, 90) };
        using var surface = Surface(0, 0, Image.Width, Image.Height);
        var canvas = surface.Canvas;
        for (var i = 0; i < cells.Length; i++)
        {
            var (x, y) = Corner(i);
            if (font is not null)
            {
                canvas.DrawText(cells[i].Caption, x + 2, y + 16, font, ink);
            }

            var lower = y + Caption + ThumbHeight + (Pad / 2);
            foreach (var s in cells[i].Spots)
            {
                canvas.DrawCircle(x + (s.X * Scale), lower + (s.Y * Scale), s.Radius * Scale, ring);
            }
        }

        canvas.Flush();
    }

    /// <inheritdoc/>
    public void Dispose() => pinned.Free();

    private (int X, int Y) Corner(int index) => (Pad + (index % columns * (ThumbWidth + Pad)), Pad + (index / columns * CellHeight));

    // A thumbnail is drawn through a window onto its own part of the sheet, so levels drawn side by side never share a pixel.
    private void Thumb(RgbaImage picture, int x, int y)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned);
        try
        {
            using var source = SKImage.FromPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var surface = Surface(x, y, ThumbWidth, ThumbHeight);
            surface.Canvas.DrawImage(source, new SKRect(0, 0, ThumbWidth, ThumbHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            surface.Canvas.Flush();
        }
        finally
        {
            handle.Free();
        }
    }

    private SKSurface Surface(int x, int y, int width, int height)
    {
        // The sheet is opaque throughout, so the premultiplied pixels Skia draws are its straight ones.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var corner = pinned.AddrOfPinnedObject() + (((y * Image.Width) + x) * 4);
        return SKSurface.Create(info, corner, Image.Width * 4) ?? throw new InvalidOperationException($"no canvas over the sheet at {x},{y}");
    }

    private sealed record Cell(IReadOnlyList<DifferenceSpot> Spots, string Caption);
}
