using DoubleTake.Platform.Drawing;
using Raylib_cs;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's pictures, made on first use and freed when the engine releases them.
/// Pixels are premultiplied on upload so that filtering and mipmaps do not darken soft edges.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<int, Texture2D> textures = [];
    private readonly List<int> released = [];
    private byte[] scratch = [];

    /// <summary>Textures held now.</summary>
    public int Count => textures.Count;

    /// <summary>The texture of a picture, uploading it the first time.</summary>
    public Texture2D Get(Picture picture)
    {
        if (!textures.TryGetValue(picture.Id, out var texture))
        {
            texture = Upload(picture);
            textures.Add(picture.Id, texture);
        }

        return texture;
    }

    /// <summary>Frees the textures of the pictures the engine released since the last call.</summary>
    public void FreeReleased(PictureStore pictures)
    {
        pictures.DrainReleased(released);
        foreach (var id in released)
        {
            if (textures.Remove(id, out var texture))
            {
                Raylib.UnloadTexture(texture);
            }
        }

        released.Clear();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        textures.Clear();
    }

    private unsafe Texture2D Upload(Picture picture)
    {
        var pixels = picture.Pixels;
        if (scratch.Length < pixels.Length)
        {
            scratch = new byte[pixels.Length];
        }

        Premultiply(pixels, scratch);
        fixed (byte* data = scratch)
        {
            var image = new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private static void Premultiply(byte[] source, byte[] target)
    {
        for (var i = 0; i < source.Length; i += 4)
        {
            var a = source[i + 3];
            target[i] = (byte)(((source[i] * a) + 127) / 255);
            target[i + 1] = (byte)(((source[i + 1] * a) + 127) / 255);
            target[i + 2] = (byte)(((source[i + 2] * a) + 127) / 255);
            target[i + 3] = a;
        }
    }
}
