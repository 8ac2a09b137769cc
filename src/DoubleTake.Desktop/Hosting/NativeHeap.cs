using System.Runtime.InteropServices;

namespace DoubleTake.Desktop.Hosting;

/// <summary>The C library's heap, which the window's native libraries allocate from.</summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int OwnMappingFrom = 1 << 20;

    /// <summary>
    /// On Linux, gives a block of a mebibyte or more (a texture) a mapping of its own, given back to the system when
    /// freed: in the heap, a freed texture leaves a hole that later ones seldom fit, and the heap only grows. (The
    /// number of heaps cannot be limited from here: the C library fixes it when the runtime's first threads start.)
    /// Elsewhere, or with another C library, nothing changes.
    /// </summary>
    public static void MapLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallOpt(MmapThreshold, OwnMappingFrom);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
