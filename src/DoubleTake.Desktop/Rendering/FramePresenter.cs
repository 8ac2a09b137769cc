using System.Runtime.InteropServices;
using DoubleTake.Platform.Drawing;
using Raylib_cs;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// Puts a drawn frame on screen. Where the window's GL can copy part of its back buffer to the window
/// (GLX_MESA_copy_sub_buffer, as the software rasteriser on X has), the buffers are never swapped: the
/// back buffer keeps the whole frame, a frame redraws and copies only the rectangles that changed, and a
/// still frame is shown again by copying it as it is. Elsewhere a frame is drawn whole and the buffers swapped.
/// </summary>
internal sealed unsafe partial class FramePresenter
{
    private const string Library = "libGL.so.1";
    private const int GlxScreen = 0x800C;

    private readonly nint display;
    private readonly nint drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer;
    private (int Width, int Height) swappedAt;

    private FramePresenter(nint display, nint drawable, delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer)
    {
        this.display = display;
        this.drawable = drawable;
        this.copySubBuffer = copySubBuffer;
    }

    /// <summary>True when the back buffer keeps the whole frame and parts of it can be shown.</summary>
    public bool KeepsFrame => copySubBuffer != null;

    /// <summary>The presenter for the window whose GL context is current.</summary>
    public static FramePresenter ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new FramePresenter(0, 0, null);
        }

        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            var context = glXGetCurrentContext();
            if (display == 0 || drawable == 0 || context == 0 || glXQueryContext(display, context, GlxScreen, out var screen) != 0)
            {
                return new FramePresenter(0, 0, null);
            }

            // Any name has an entry point through the dispatcher; only the extension string says it works.
            var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, screen)) ?? string.Empty;
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer"))
            {
                return new FramePresenter(0, 0, null);
            }

            var copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)glXGetProcAddressARB("glXCopySubBufferMESA"u8);
            return new FramePresenter(display, drawable, copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No GLX (EGL on Wayland, say): the window swaps.
            return new FramePresenter(0, 0, null);
        }
    }

    /// <summary>
    /// Shows the frame drawn since BeginDrawing: the rectangles of <paramref name="area"/> (window pixels), or all of
    /// it when null. The first frame at a window size is swapped whole: until a swap, the buffers that a copy reads
    /// keep the size the window had, and a copy of a larger rectangle is refused by the display with an error that
    /// ends the program.
    /// </summary>
    public void Present(RectSet? area, int windowWidth, int windowHeight)
    {
        if (!KeepsFrame || swappedAt != (windowWidth, windowHeight))
        {
            Raylib.EndDrawing();
            swappedAt = (windowWidth, windowHeight);
            return;
        }

        Rlgl.DrawRenderBatchActive();
        if (area is null)
        {
            Copy(new Rect(0f, 0f, windowWidth, windowHeight), windowHeight);
        }
        else
        {
            for (var i = 0; i < area.Count; i++)
            {
                Copy(area[i], windowHeight);
            }
        }

        // What EndDrawing does besides swapping: take in the window's events.
        Raylib.PollInputEvents();
    }

    /// <summary>Shows the last frame again as the back buffer keeps it, without drawing it; not before a frame at this size is swapped.</summary>
    public void ShowAgain(int windowWidth, int windowHeight)
    {
        if (swappedAt == (windowWidth, windowHeight))
        {
            Copy(new Rect(0f, 0f, windowWidth, windowHeight), windowHeight);
        }
    }

    [LibraryImport(Library)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Library)]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport(Library)]
    private static partial nint glXGetCurrentContext();

    [LibraryImport(Library)]
    private static partial int glXQueryContext(nint display, nint context, int attribute, out int value);

    [LibraryImport(Library)]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport(Library)]
    private static partial nint glXGetProcAddressARB(ReadOnlySpan<byte> name);

    // GL counts rows from the bottom of the window.
    private void Copy(Rect rect, int windowHeight)
    {
        var x = Math.Max(0, (int)MathF.Floor(rect.X));
        var y = Math.Max(0, (int)MathF.Floor(rect.Y));
        var right = (int)MathF.Ceiling(rect.XMax);
        var bottom = Math.Min(windowHeight, (int)MathF.Ceiling(rect.YMax));
        if (right > x && bottom > y)
        {
            copySubBuffer(display, drawable, x, windowHeight - bottom, right - x, bottom - y);
        }
    }
}
