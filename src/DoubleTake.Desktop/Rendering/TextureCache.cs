using System.Runtime.InteropServices;
using DoubleTake.Platform.Drawing;
using Raylib_cs;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's pictures at the size they are drawn, made on first use and freed when the
/// engine releases them. Pixels are premultiplied on upload so that filtering does not darken soft edges.
/// A picture drawn at half its size or less is uploaded halved as often as it takes to be drawn at more
/// than half (so plain filtering shows it well, and it costs a fraction of the memory); one drawn larger
/// later, or smaller, is uploaded again with mipmaps, made on the CPU, as the software rasteriser makes them
/// slowly, so that later changes of size need no upload. Art held smaller than it is drawn is drawn again
/// finer first; once uploaded, art keeps no pixels of its own, and is drawn again for another upload. Several pictures wanted at once are made ready on all cores, in the turns the
/// <see cref="UploadQueue"/> gives them.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>A texture drawn at less than this fraction of its size needs mipmaps.</summary>
    public const float MipmapBelow = 0.5f;

    // Drawn a hair larger than the texture (rounding) is still drawn at its size.
    private const float Slack = 1.001f;

    private readonly Dictionary<int, Entry> textures = [];
    private readonly List<int> released = [];
    private readonly UploadQueue wanted;
    private readonly List<WantedUpload> taking = [];
    private bool replaced;
    private bool uploaded;

    /// <summary>An empty cache.</summary>
    public TextureCache() => wanted = new UploadQueue(picture => textures.ContainsKey(picture.Id));

    /// <summary>Textures held now.</summary>
    public int Count => textures.Count;

    /// <summary>
    /// The mipmap level to upload for a picture drawn at <paramref name="shrink"/> times its size: the
    /// smallest that is still drawn at more than half its size.
    /// </summary>
    public static int DetailFor(Picture picture, float shrink)
    {
        var level = shrink > 0f ? (int)MathF.Floor(MathF.Log2(Slack / shrink)) : int.MaxValue;
        return Math.Clamp(level, 0, MipChain.Levels(picture.Width, picture.Height) - 1);
    }

    /// <summary>How many times art is halved when it is made for a window that shows the canvas at <paramref name="scale"/> times its size.</summary>
    public static int ArtLevelFor(float scale) =>
        scale > 0f ? Math.Clamp((int)MathF.Floor(MathF.Log2(Slack / scale)), 0, PictureStore.MaxArtLevel) : 0;

    /// <summary>Whether a picture's texture is held and opaque throughout.</summary>
    public bool IsOpaque(Picture picture) => textures.TryGetValue(picture.Id, out var entry) && entry.Opaque;

    /// <summary>True when a picture was uploaded again since the last call: what was drawn with its old texture looks a little different.</summary>
    public bool TakeReplaced()
    {
        var was = replaced;
        replaced = false;
        return was;
    }

    /// <summary>
    /// The texture of a picture drawn at <paramref name="shrink"/> times its size, uploading it when needed, or
    /// when this frame uploaded something already and the picture is held, the one held.
    /// </summary>
    public Texture2D Get(Picture picture, float shrink)
    {
        if (Plan(picture, shrink) is not { } upload)
        {
            return textures[picture.Id].Texture;
        }

        if (uploaded && textures.TryGetValue(picture.Id, out var held))
        {
            Want(picture, shrink);
            return held.Texture;
        }

        var ready = Prepare(picture, upload);
        return Upload(picture, upload, ready);
    }

    /// <summary>Notes a picture that the frame about to be drawn shows at <paramref name="shrink"/> times its size.</summary>
    public void Want(Picture picture, float shrink)
    {
        if (Plan(picture, shrink) is not { } upload)
        {
            return;
        }

        wanted.Add(picture, upload);
    }

    /// <summary>Starts a frame: nothing uploaded in it yet, and one picture held at another size than wanted uploaded again.</summary>
    public void NextFrame()
    {
        uploaded = false;
        UploadWanted();
    }

    /// <summary>Uploads the pictures noted whose turn it is, their pixels made ready side by side.</summary>
    public void UploadWanted()
    {
        taking.Clear();
        wanted.Take(uploaded, taking);
        if (taking.Count == 0)
        {
            return;
        }

        var ready = new Prepared[taking.Count];
        if (taking.Count == 1)
        {
            ready[0] = Prepare(taking[0].Picture, taking[0].Upload);
        }
        else
        {
            Parallel.For(0, taking.Count, i => ready[i] = Prepare(taking[i].Picture, taking[i].Upload));
        }

        for (var i = 0; i < taking.Count; i++)
        {
            Upload(taking[i].Picture, taking[i].Upload, ready[i]);
        }

        taking.Clear();
    }

    /// <summary>Frees the textures of the pictures the engine released since the last call.</summary>
    public void FreeReleased(PictureStore pictures)
    {
        pictures.DrainReleased(released);
        wanted.DropReleased();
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

    // What to upload for a picture drawn at this size, or null when its texture serves as it is.
    private UploadPlan? Plan(Picture picture, float shrink)
    {
        if (!textures.TryGetValue(picture.Id, out var entry))
        {
            return new UploadPlan(DetailFor(picture, shrink), Mipmapped: false);
        }

        var drawn = shrink * (1 << entry.Level);
        if ((drawn <= Slack || entry.Level == 0) && (entry.Mipmapped || drawn >= MipmapBelow))
        {
            return null;
        }

        return new UploadPlan(Math.Min(entry.Level, DetailFor(picture, shrink)), Mipmapped: true);
    }

    /// <summary>
    /// The pixels of the upload, premultiplied, with their mipmaps, in memory of their own that <see cref="Prepared.Free"/>
    /// gives back; any thread may do it. Art held coarser than the upload asks for is drawn again finer first.
    /// </summary>
    internal static unsafe Prepared Prepare(Picture picture, UploadPlan upload)
    {
        picture.Refine(upload.Level);
        var (width, height, held) = (picture.Width, picture.Height, picture.Level);
        var level = Math.Max(upload.Level, held);
        var end = upload.Mipmapped ? MipChain.Levels(width, height) : level + 1;

        // Uploaded halved at least once, the picture is halved as it is premultiplied, never copied whole.
        var first = held + Math.Min(level - held, 1);
        var (w, h) = Picture.SizeAt(width, height, first);
        var bytes = MipChain.Bytes(w, h, end - first);
        var memory = (byte*)NativeMemory.Alloc((nuint)bytes);
        var chain = new Span<byte>(memory, bytes);
        if (first == held)
        {
            Premultiply.Pixels(picture.Pixels, chain);
        }
        else
        {
            var (hw, hh) = Picture.SizeAt(width, height, held);
            MipChain.HalveStraight(picture.Pixels, hw, hh, chain);
        }

        MipChain.Fill(chain, w, h, end - first);
        return new Prepared((nint)memory, MipChain.Bytes(w, h, level - first), level, end - level, Premultiply.IsOpaque(picture.Pixels));
    }

    private unsafe Texture2D Upload(Picture picture, UploadPlan upload, Prepared ready)
    {
        if (textures.Remove(picture.Id, out var old))
        {
            Raylib.UnloadTexture(old.Texture);
            replaced = true;
        }

        var (width, height) = Picture.SizeAt(picture.Width, picture.Height, ready.Level);
        var image = new Image
        {
            Data = (byte*)ready.Chain + ready.Offset,
            Width = width,
            Height = height,
            Mipmaps = ready.Levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        ready.Free();

        // Art is drawn again when it is wanted at another size, so the texture is its only copy meanwhile.
        picture.Forget();
        uploaded = true;
        Raylib.SetTextureFilter(texture, upload.Mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[picture.Id] = new Entry(texture, ready.Level, upload.Mipmapped, ready.Opaque);
        return texture;
    }

    private readonly record struct Entry(Texture2D Texture, int Level, bool Mipmapped, bool Opaque);

    /// <summary>An upload made ready: its chain, where in it <paramref name="Level"/> starts, and how many levels follow.</summary>
    internal readonly record struct Prepared(nint Chain, int Offset, int Level, int Levels, bool Opaque)
    {
        /// <summary>The bytes of the levels uploaded.</summary>
        public unsafe ReadOnlySpan<byte> Uploaded(int width, int height) => new((byte*)Chain + Offset, MipChain.Bytes(width, height, Levels));

        /// <summary>Gives the chain's memory back; a chain of megabytes kept for the next upload would stay for the whole run.</summary>
        public unsafe void Free() => NativeMemory.Free((void*)Chain);
    }
}
