using System.Runtime.InteropServices;

namespace DoubleTake.Desktop.Hosting;

/// <summary>The C library's heap, which the window's native libraries allocate from.</summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8;
    private const int Arenas = 2;

    /// <summary>
    /// On Linux, keeps the C library to two heaps: by default each thread that allocates gets one of its
    /// own, and the few threads that make the pictures and the font at start-up leave heaps full of
    /// freed memory the process keeps for the rest of the run. Elsewhere, or with another C library, nothing changes.
    /// </summary>
    public static void Share()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallOpt(ArenaMax, Arenas);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
