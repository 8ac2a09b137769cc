using System.Runtime.InteropServices;
using Raylib_cs;

namespace DoubleTake.Desktop.Rendering;

/// <summary>Copies a render texture's framebuffer into the window's as it is: no shading, no blending.</summary>
internal static partial class FramebufferCopy
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    /// <summary>Copies the <paramref name="width"/> × <paramref name="height"/> pixels at the origin of <paramref name="framebuffer"/> into the window.</summary>
    public static void ToWindow(uint framebuffer, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        Blit(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // Raylib-cs declares rlBlitFramebuffer without its arguments; this is raylib's own signature.
    [LibraryImport(Rlgl.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);
}
