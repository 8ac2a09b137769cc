using System.Runtime.InteropServices;

namespace DoubleTake.Desktop.Hosting;

/// <summary>The C library's heap, which the window's native libraries allocate from.</summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8;
    private const int Arenas = 2;
    private const int MmapThreshold = -3;
    private const int OwnMappingFrom = 1 << 20;

    /// <summary>
    /// On Linux, keeps the C library to two heaps: by default each thread that allocates gets one of its
    /// own, and the few threads that make the pictures and the font at start-up leave heaps full of
    /// freed memory the process keeps for the rest of the run. A block of a mebibyte or more (a texture) gets a
    /// mapping of its own, given back to the system when freed: in the heap, a freed texture leaves a hole that
    /// later ones seldom fit, and the heap only grows. Elsewhere, or with another C library, nothing changes.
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
            _ = MallOpt(MmapThreshold, OwnMappingFrom);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
