using Raylib_cs;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// The font's glyphs rasterised and packed into one premultiplied, mipmapped atlas in memory: all the work
/// of a font but the upload, so it can be done on a worker while the window opens.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // Raylib's own padding for TrueType glyphs, so filtering never reaches a neighbour.
    private const int Padding = 4;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int count;
    private readonly int size;
    private Image atlas;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, int size, int level, Image atlas)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.size = size;
        Level = level;
        this.atlas = atlas;
    }

    /// <summary>The art level the atlas was made for.</summary>
    public int Level { get; }

    /// <summary>
    /// Rasterises <paramref name="codepoints"/> of a TrueType file at <paramref name="size"/> pixels, for art level
    /// <paramref name="level"/>; null when the file cannot be read.
    /// </summary>
    public static FontAtlas? Make(string path, int size, int level, int[] codepoints)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);

        // Each glyph's own image serves only for drawing text into images on the CPU, which the game never does.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        // The renderer blends premultiplied colour; the atlas must match or glyph edges glow. Text is drawn
        // far smaller than the glyphs are made, so it needs mipmaps, made here rather than on the GPU.
        Premultiply(ref atlas);
        Raylib.ImageMipmaps(ref atlas);
        return new FontAtlas(glyphs, recs, codepoints.Length, size, level, atlas);
    }

    // The atlas is white with the glyphs' cover as alpha, so premultiplied its grey is its alpha. Done in place:
    // Raylib's own premultiply widens the atlas to four floats a pixel on the way, forty megabytes for a moment.
    private static void Premultiply(ref Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.ImageAlphaPremultiply(ref atlas);
            return;
        }

        var pixels = new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
        for (var i = 0; i < pixels.Length; i += 2)
        {
            pixels[i] = pixels[i + 1];
        }
    }

    /// <summary>Uploads the atlas (on the window's thread) and returns the font, which then owns the glyphs.</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        atlas = default;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }
}
