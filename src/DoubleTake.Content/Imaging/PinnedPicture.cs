using System.Runtime.InteropServices;
using SkiaSharp;

namespace DoubleTake.Content.Imaging;

/// <summary>A picture's pixels held still for Skia to draw into or read, with their layout either way.</summary>
internal sealed class PinnedPicture : IDisposable
{
    private GCHandle handle;

    /// <summary>Pins <paramref name="image"/>'s pixels until disposed.</summary>
    public PinnedPicture(RgbaImage image)
    {
        Image = image;
        handle = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        Premultiplied = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Straight = Premultiplied.WithAlphaType(SKAlphaType.Unpremul);
    }

    /// <summary>The picture.</summary>
    public RgbaImage Image { get; }

    /// <summary>Where its first pixel is.</summary>
    public nint Address => handle.AddrOfPinnedObject();

    /// <summary>The layout as Skia draws: premultiplied alpha.</summary>
    public SKImageInfo Premultiplied { get; }

    /// <summary>The layout the picture is handed out in: straight alpha.</summary>
    public SKImageInfo Straight { get; }

    /// <inheritdoc/>
    public void Dispose() => handle.Free();
}
