/*
 * Opens a short-lived connection to a named X display through libX11, either to explain why it
 * cannot be opened or to measure its monitors. Screens asks libXrandr first and falls back to the
 * core X screens when that yields nothing, so a missing libXrandr does not fail the call. No state
 * is kept: each public call closes the connection it opened before returning, and a missing
 * library becomes a return value, not an exception.
 */
using System.Runtime.InteropServices;

namespace DoubleTake.Desktop;

/// <summary>Asks libX11 whether a display answers, and how large its screens are, before the window library is told to use it.</summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";
    private const string RandrLibrary = "libXrandr.so.2";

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

    /// <summary>
    /// The monitors of the display <paramref name="name"/>, as RandR reports them; without RandR, its X screens. None
    /// when the display cannot be asked.
    /// </summary>
    public static IReadOnlyList<ScreenSize> Screens(string name)
    {
        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                return [];
            }

            try
            {
                // An empty list fails the pattern too, so both a missing libXrandr and a server
                // that reports no monitors lead to XScreens. The list is filled before the finally
                // block closes the display, which both helpers need open.
                return Monitors(display) is { Count: > 0 } monitors ? monitors : XScreens(display);
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return [];
        }
    }

    private static List<ScreenSize> Monitors(IntPtr display)
    {
        var monitors = new List<ScreenSize>();
        try
        {
            // The 1 asks for active monitors only; a zero pointer gives the empty list that makes
            // Screens fall back.
            var list = XRRGetMonitors(display, XDefaultRootWindow(display), 1, out var count);
            if (list == IntPtr.Zero)
            {
                return monitors;
            }

            for (var i = 0; i < count; i++)
            {
                // The result is one native array, so entry i starts i struct sizes in: with
                // 56-byte entries on 64-bit, the third is at byte 112. The sizes are copied out
                // before the array is freed.
                var monitor = Marshal.PtrToStructure<XRandrMonitor>(list + (i * Marshal.SizeOf<XRandrMonitor>()));
                monitors.Add(new ScreenSize(monitor.Width, monitor.Height));
            }

            XRRFreeMonitors(list);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // An X server without RandR 1.5 still has its screens.
        }

        return monitors;
    }

    private static List<ScreenSize> XScreens(IntPtr display) =>
        [.. Enumerable.Range(0, XScreenCount(display)).Select(i => new ScreenSize(XDisplayWidth(display, i), XDisplayHeight(display, i)))];

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>
    /// An X window id is a C unsigned long, pointer-sized on Linux, hence nuint.
    /// </summary>
    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library)]
    private static partial int XScreenCount(IntPtr display);

    [LibraryImport(Library)]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport(Library)]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport(RandrLibrary)]
    private static partial IntPtr XRRGetMonitors(IntPtr display, nuint window, int activeOnly, out int count);

    [LibraryImport(RandrLibrary)]
    private static partial void XRRFreeMonitors(IntPtr monitors);
}
