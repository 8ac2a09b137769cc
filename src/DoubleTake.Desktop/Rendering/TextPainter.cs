using System.Numerics;
using System.Text;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Drawing;
using Raylib_cs;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// The game's one font, made with every glyph the interface uses, as large as the window shows text (halved
/// as art is, <see cref="DoubleTake.Platform.Drawing.PictureStore.ArtLevel"/>), mipmapped and trilinear-filtered
/// so it stays crisp at any window size; measures and draws text items in their boxes.
/// </summary>
internal sealed unsafe class TextPainter : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at for a window that shows the canvas at its full size.</summary>
    public const int BaseSize = 96;

    /// <summary>The font file, relative to the program's folder.</summary>
    public const string FontFile = "assets/fonts/Lato-Black.ttf";

    /// <summary>Distance between lines as a multiple of the size.</summary>
    public const float LineSpacing = 1.15f;

    private Font font;
    private byte[] utf8 = new byte[256];

    private TextPainter(Font font, int level)
    {
        this.font = font;
        Level = level;
    }

    /// <summary>How many times the glyphs are halved from <see cref="BaseSize"/>.</summary>
    public int Level { get; }

    /// <summary>
    /// Every character the game's text may contain beyond ASCII and Latin-1. Lato has no ★ or ✓:
    /// stars and check marks are UI art; a character missing here shows as '?', not as a gap.
    /// </summary>
    public static string ExtraCharacters => "…’‘“”–—•€←→";

    /// <summary>The committed font's file.</summary>
    public static string FontPath => Path.Combine(AppContext.BaseDirectory, FontFile);

    /// <summary>
    /// Rasterises the committed font with every glyph the interface uses, halved <paramref name="level"/> times from
    /// <see cref="BaseSize"/>; any thread may do it.
    /// </summary>
    public static FontAtlas? MakeAtlas(int level) => FontAtlas.Make(FontPath, BaseSize >> level, level, Codepoints());

    /// <summary>The font from its atlas, uploaded now; without one, Raylib's small built-in font stands in.</summary>
    public static TextPainter Load(FontAtlas? atlas, ILog log)
    {
        if (atlas is null)
        {
            log.Error($"font {FontPath} is missing or unreadable; text falls back to Raylib's built-in font");
            return new TextPainter(Raylib.GetFontDefault(), 0);
        }

        return new TextPainter(atlas.Upload(), atlas.Level);
    }

    /// <summary>The width of the widest line of a text item, canvas pixels, and its number of lines.</summary>
    public (float Widest, int Lines) Measure(in DrawItem item)
    {
        var lines = Prepare(item.Text!);
        var widest = 0f;
        fixed (byte* start = utf8)
        {
            var line = start;
            for (var n = 0; n < lines; n++)
            {
                widest = MathF.Max(widest, Raylib.MeasureTextEx(font, (sbyte*)line, item.FontSize, 0f).X);
                line = Next(line);
            }
        }

        return (widest, lines);
    }

    /// <summary>Draws a text item, each line placed by its alignment and the block centred vertically.</summary>
    public void Draw(in DrawItem item, float canvasHeight, Raylib_cs.Color tint)
    {
        var lines = Prepare(item.Text!);
        var box = item.Bounds;
        var size = item.FontSize;
        var lineHeight = size * LineSpacing;
        var centre = new Vector2(box.Center.X, canvasHeight - box.Center.Y);
        var y = canvasHeight - box.YMax + ((box.Height - (size + ((lines - 1) * lineHeight))) / 2f);
        fixed (byte* start = utf8)
        {
            var line = start;
            for (var n = 0; n < lines; n++)
            {
                var chars = (sbyte*)line;
                var width = Raylib.MeasureTextEx(font, chars, size, 0f).X;
                var x = item.Alignment switch
                {
                    TextAlignment.Left => box.X,
                    TextAlignment.Right => box.XMax - width,
                    _ => box.X + ((box.Width - width) / 2f),
                };
                Raylib.DrawTextPro(font, chars, centre, centre - new Vector2(x, y), -item.Angle, size, 0f, tint);
                y += lineHeight;
                line = Next(line);
            }
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(font);
        }
    }

    private static byte* Next(byte* line)
    {
        while (*line != 0)
        {
            line++;
        }

        return line + 1;
    }

    // The text as UTF-8 in the buffer, one zero-ended string per line; returns the number of lines.
    private int Prepare(string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        }

        var length = Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
        var lines = 1;
        for (var i = 0; i < length; i++)
        {
            if (utf8[i] == (byte)'\n')
            {
                utf8[i] = 0;
                lines++;
            }
        }

        return lines;
    }

    private static int[] Codepoints()
    {
        var set = new SortedSet<int>();
        for (var c = 32; c < 127; c++)
        {
            set.Add(c);
        }

        // Latin-1 and Latin Extended-A: the accented letters of the languages the game may speak.
        for (var c = 0xA0; c < 0x180; c++)
        {
            set.Add(c);
        }

        foreach (var rune in ExtraCharacters.EnumerateRunes())
        {
            set.Add(rune.Value);
        }

        return [.. set];
    }
}
