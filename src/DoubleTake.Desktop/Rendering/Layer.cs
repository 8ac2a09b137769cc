using System.Numerics;
using DoubleTake.Platform.Drawing;
using Raylib_cs;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// A window-sized picture of a still run of the draw list, drawn once and then copied into each frame.
/// Colour only (no depth buffer: 2-D needs none), premultiplied, copied pixel for pixel.
/// </summary>
internal sealed class Layer : IDisposable
{
    private static readonly Raylib_cs.Color Clear = new(0, 0, 0, 0);

    private RenderTexture2D target;

    /// <summary>The run of the draw list it holds; meaningful while <see cref="IsValid"/>.</summary>
    public Segment Range { get; private set; }

    /// <summary>True while it holds <see cref="Range"/> as it is drawn now.</summary>
    public bool IsValid { get; private set; }

    /// <summary>The window pixels it covers, but for the base, which covers the whole window.</summary>
    public RectSet Area { get; } = new();

    /// <summary>The window pixels it paints entirely, hiding what is drawn before it.</summary>
    public List<Rect> Covers { get; } = [];

    /// <summary>Whether it is the base, opaque over the whole window.</summary>
    public bool IsBase { get; private set; }

    /// <summary>Marks it as not holding anything.</summary>
    public void Invalidate() => IsValid = false;

    /// <summary>
    /// Starts drawing <paramref name="range"/> into it at the window's size: cleared to transparent, or
    /// for the base left for the backdrop to cover. False when no render texture can be made.
    /// </summary>
    public bool Begin(Segment range, int width, int height, bool isBase)
    {
        if (!Fit(width, height))
        {
            IsValid = false;
            return false;
        }

        Range = range;
        IsBase = isBase;
        IsValid = true;
        Area.Clear();
        Covers.Clear();
        Raylib.BeginTextureMode(target);
        if (!isBase)
        {
            Raylib.ClearBackground(Clear);
        }

        return true;
    }

    /// <summary>Ends drawing into it.</summary>
    public static void End() => Raylib.EndTextureMode();

    /// <summary>
    /// Copies it into the frame: the base as it is, with the copy the framebuffer does fastest, others over
    /// what is there, rectangle by rectangle.
    /// </summary>
    public void Draw()
    {
        var texture = target.Texture;
        if (IsBase)
        {
            FramebufferCopy.ToWindow(target.Id, texture.Width, texture.Height);
            return;
        }

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (var i = 0; i < Area.Count; i++)
        {
            var r = Area[i];
            var source = new Rectangle(r.X, texture.Height - r.Y - r.Height, r.Width, -r.Height);
            Raylib.DrawTextureRec(texture, source, new Vector2(r.X, r.Y), Raylib_cs.Color.White);
        }

        Raylib.EndBlendMode();
    }

    /// <inheritdoc/>
    public void Dispose() => Free();

    private unsafe bool Fit(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
        {
            return true;
        }

        Free();
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            return false;
        }

        Rlgl.EnableFramebuffer(framebuffer);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (!complete)
        {
            Free();
            return false;
        }

        // Copied one to one: no filtering, so the copy is exact.
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        return true;
    }

    /// <summary>Gives its picture back; one is made again when it is next drawn into.</summary>
    public void Free()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        target = default;
        IsValid = false;
    }
}
