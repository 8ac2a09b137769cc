using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DoubleTake.Platform.Diagnostics;
using Raylib_cs;

namespace DoubleTake.Desktop.Pointer;

/// <summary>
/// Each press and release of the left mouse button as the window library reports it. Raylib keeps only the state
/// a poll leaves, so a press and its release within one poll (a quick click, a touchpad tap, a synthetic click)
/// leave no trace there. On Linux the library's own callback is put in front of Raylib's, which it then calls,
/// found by name in the full symbol table of Raylib's shared library; where that cannot be done (another
/// platform, a library without the table) Raylib's edges are used as they are.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;
    private const string SetCallback = "glfwSetMouseButtonCallback";

    // The callback is a plain function the window library calls: what it saw waits here for the next poll's reading.
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> next;
    private static int presses;
    private static int releases;

    /// <summary>Whether the window library's own reports are used.</summary>
    public static bool IsInstalled { get; private set; }

    /// <summary>Puts the callback in front of Raylib's for the open window; says in the log when it cannot.</summary>
    public static void Install(ILog log)
    {
        if (IsInstalled || !OperatingSystem.IsLinux())
        {
            return;
        }

        if (FindSetter() is not { } setter)
        {
            log.Debug("mouse: the window library's button callback is out of reach; a press and release in one poll count as none");
            return;
        }

        var set = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setter;
        var raylib = set((nint)Raylib.GetWindowHandle(), (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
        next = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)raylib;
        IsInstalled = true;
    }

    /// <summary>Whether the left button went down and came up since the last reading.</summary>
    public static (bool Pressed, bool Released) Take()
    {
        var taken = (presses > 0, releases > 0);
        presses = 0;
        releases = 0;
        return taken;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            presses += action == Press ? 1 : 0;
            releases += action == Release ? 1 : 0;
        }

        if (next != null)
        {
            next(window, button, action, mods);
        }
    }

    // The setter's address: where the library stands in memory (from an export's address and value) plus its value.
    private static nint? FindSetter()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out var export)
            || MappedFile(export) is not { } path)
        {
            return null;
        }

        try
        {
            var file = File.ReadAllBytes(path);
            if (ElfSymbols.Find(file, "InitWindow") is not { } exportValue || ElfSymbols.Find(file, SetCallback) is not { } setterValue)
            {
                return null;
            }

            return (nint)((ulong)export - exportValue + setterValue);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The file mapped at an address of this process, from its memory map.
    private static string? MappedFile(nint address)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var range = parts[0].Split('-');
                if (parts.Length == 6 && range.Length == 2
                    && ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var from)
                    && ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var to)
                    && (ulong)address >= from && (ulong)address < to)
                {
                    return parts[5].Trim();
                }
            }
        }
        catch (IOException)
        {
        }

        return null;
    }
}
