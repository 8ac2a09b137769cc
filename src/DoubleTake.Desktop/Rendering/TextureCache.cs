using DoubleTake.Platform.Drawing;
using Raylib_cs;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's pictures at the size they are drawn, made on first use and freed when the
/// engine releases them. Pixels are premultiplied on upload so that filtering does not darken soft edges.
/// A picture drawn at half its size or less is uploaded halved as often as it takes to be drawn at more
/// than half (so plain filtering shows it well, and it costs a fraction of the memory); one drawn larger
/// later, or smaller, is uploaded again with mipmaps, made on the CPU, as the software rasteriser makes them
/// slowly, so that later changes of size need no upload.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>A texture drawn at less than this fraction of its size needs mipmaps.</summary>
    public const float MipmapBelow = 0.5f;

    // Drawn a hair larger than the texture (rounding) is still drawn at its size.
    private const float Slack = 1.001f;

    private readonly Dictionary<int, Entry> textures = [];
    private readonly List<int> released = [];
    private byte[] scratch = [];
    private bool replaced;

    /// <summary>Textures held now.</summary>
    public int Count => textures.Count;

    /// <summary>True when a picture was uploaded again since the last call: what was drawn with its old texture looks a little different.</summary>
    public bool TakeReplaced()
    {
        var was = replaced;
        replaced = false;
        return was;
    }

    /// <summary>The texture of a picture drawn at <paramref name="shrink"/> times its size, uploading it when needed.</summary>
    public Texture2D Get(Picture picture, float shrink)
    {
        if (!textures.TryGetValue(picture.Id, out var entry))
        {
            return Keep(picture, Upload(picture, DetailFor(picture, shrink), mipmapped: false));
        }

        var drawn = shrink * (1 << entry.Level);
        if ((drawn <= Slack || entry.Level == 0) && (entry.Mipmapped || drawn >= MipmapBelow))
        {
            return entry.Texture;
        }

        Raylib.UnloadTexture(entry.Texture);
        replaced = true;
        return Keep(picture, Upload(picture, Math.Min(entry.Level, DetailFor(picture, shrink)), mipmapped: true));
    }

    /// <summary>
    /// The mipmap level to upload for a picture drawn at <paramref name="shrink"/> times its size: the
    /// smallest that is still drawn at more than half its size.
    /// </summary>
    public static int DetailFor(Picture picture, float shrink)
    {
        var level = shrink > 0f ? (int)MathF.Floor(MathF.Log2(Slack / shrink)) : int.MaxValue;
        return Math.Clamp(level, 0, MipChain.Levels(picture.Width, picture.Height) - 1);
    }

    /// <summary>Frees the textures of the pictures the engine released since the last call.</summary>
    public void FreeReleased(PictureStore pictures)
    {
        pictures.DrainReleased(released);
        foreach (var id in released)
        {
            if (textures.Remove(id, out var entry))
            {
                Raylib.UnloadTexture(entry.Texture);
            }
        }

        released.Clear();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var entry in textures.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        textures.Clear();
    }

    private Texture2D Keep(Picture picture, Entry entry)
    {
        textures[picture.Id] = entry;
        return entry.Texture;
    }

    private unsafe Entry Upload(Picture picture, int level, bool mipmapped)
    {
        var (width, height) = (picture.Width, picture.Height);
        var end = mipmapped ? MipChain.Levels(width, height) : level + 1;

        // Uploaded halved at least once, the picture is halved as it is premultiplied, never copied whole.
        var first = Math.Min(level, 1);
        var (w, h) = MipChain.SizeAt(width, height, first);
        var size = MipChain.Bytes(w, h, end - first);
        if (scratch.Length < size)
        {
            scratch = GC.AllocateUninitializedArray<byte>(size);
        }

        if (first == 0)
        {
            Premultiply.Pixels(picture.Pixels, scratch);
        }
        else
        {
            MipChain.HalveStraight(picture.Pixels, width, height, scratch);
        }

        MipChain.Fill(scratch, w, h, end - first);
        var (uploadWidth, uploadHeight) = MipChain.SizeAt(width, height, level);
        fixed (byte* chain = scratch)
        {
            var image = new Image
            {
                Data = chain + MipChain.Bytes(w, h, level - first),
                Width = uploadWidth,
                Height = uploadHeight,
                Mipmaps = end - level,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return new Entry(texture, level, mipmapped);
        }
    }

    private readonly record struct Entry(Texture2D Texture, int Level, bool Mipmapped);
}
