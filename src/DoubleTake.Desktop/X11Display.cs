using System.Runtime.InteropServices;

namespace DoubleTake.Desktop;

/// <summary>Asks libX11 whether a display answers, before the window library is told to use it.</summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

    /// <summary>Null when the display <paramref name="name"/> can be opened; otherwise why not.</summary>
    public static string? Problem(string name)
    {
        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                return $"cannot open the X display '{name}': no X server answers there";
            }

            _ = XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"cannot open the X display '{name}': {Library} is not installed";
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
