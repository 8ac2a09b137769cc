using System.Buffers.Binary;
using DoubleTake.Platform.Drawing;
using SkiaSharp;

namespace DoubleTake.Game.Tests.Layout;

/// <summary>
/// How wide and tall the window sets a text item in the game's font: as its text painter does, a size being the
/// height from the font's ascent to its descent, lines 1.15 sizes apart. Measured from the font file the game ships.
/// </summary>
internal sealed class TextMeasure : IDisposable
{
    private const float LineSpacing = 1.15f;

    private readonly SKTypeface typeface;
    private readonly SKFont font;

    // The font's em for a size of 1: the size spans its ascent and descent, as the font's horizontal header gives them.
    private readonly float emPerSize;

    public TextMeasure()
    {
        typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "assets/fonts/Lato-Black.ttf")) ?? throw new InvalidOperationException("the game's font is missing");
        var hhea = typeface.GetTableData(Tag("hhea"));
        var ascent = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(4));
        var descent = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(6));
        emPerSize = typeface.UnitsPerEm / (float)(ascent - descent);
        font = new SKFont(typeface, 100f);
    }

    /// <summary>Where the text of <paramref name="item"/> is set, in canvas pixels, as its painter places it in its box.</summary>
    public Rect Extent(in DrawItem item)
    {
        var lines = item.Text!.Split('\n');
        var size = item.FontSize;
        var widest = lines.Max(l => font.MeasureText(l) / 100f * emPerSize * size);
        var height = item.FontSize + ((lines.Length - 1) * item.FontSize * LineSpacing);
        var box = item.Bounds;
        var left = item.Alignment switch
        {
            TextAlignment.Left => box.X,
            TextAlignment.Right => box.XMax - widest,
            _ => box.Center.X - (widest / 2f),
        };
        return new Rect(left, box.Center.Y - (height / 2f), widest, height);
    }

    public void Dispose()
    {
        font.Dispose();
        typeface.Dispose();
    }

    private static uint Tag(string name) => (uint)((name[0] << 24) | (name[1] << 16) | (name[2] << 8) | name[3]);
}
