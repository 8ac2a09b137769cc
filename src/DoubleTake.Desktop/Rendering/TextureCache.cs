using DoubleTake.Platform.Drawing;
using Raylib_cs;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's pictures, made on first use and freed when the engine releases them.
/// Pixels are premultiplied on upload so that filtering and mipmaps do not darken soft edges. Mipmaps
/// are made only for a picture drawn at less than half its size (at half, plain filtering already
/// averages every pixel), on the CPU, as the software rasteriser makes them slowly; a picture first drawn
/// large and later small is uploaded again with them.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Drawn smaller than this fraction of its size, a picture needs mipmaps.</summary>
    public const float MipmapBelow = 0.5f;

    private readonly Dictionary<int, Entry> textures = [];
    private readonly List<int> released = [];
    private byte[] scratch = [];

    /// <summary>Textures held now.</summary>
    public int Count => textures.Count;

    /// <summary>The texture of a picture drawn at <paramref name="shrink"/> times its size, uploading it when needed.</summary>
    public Texture2D Get(Picture picture, float shrink)
    {
        var mipmapped = shrink < MipmapBelow;
        if (textures.TryGetValue(picture.Id, out var entry) && (entry.Mipmapped || !mipmapped))
        {
            return entry.Texture;
        }

        if (entry.Texture.Id != 0)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        var texture = Upload(picture, mipmapped);
        textures[picture.Id] = new Entry(texture, mipmapped);
        return texture;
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

    private unsafe Texture2D Upload(Picture picture, bool mipmapped)
    {
        var levels = mipmapped ? MipChain.Levels(picture.Width, picture.Height) : 1;
        var size = MipChain.Bytes(picture.Width, picture.Height, levels);
        if (scratch.Length < size)
        {
            scratch = new byte[size];
        }

        Premultiply.Pixels(picture.Pixels, scratch);
        MipChain.Fill(scratch, picture.Width, picture.Height, levels);
        fixed (byte* data = scratch)
        {
            var image = new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private readonly record struct Entry(Texture2D Texture, bool Mipmapped);
}
