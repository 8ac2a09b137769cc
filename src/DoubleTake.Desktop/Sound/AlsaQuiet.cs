using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace DoubleTake.Desktop.Sound;

/// <summary>
/// Keeps libasound's own error lines off the terminal while the playback device is probed. On a
/// machine without sound one failed probe prints some thirty of them, and the game says so in one
/// line of its own. The library's default handler is back in place once the probe is over, so later
/// errors still show; where there is no libasound (Windows, macOS) the probe just runs.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs <paramref name="probe"/> with libasound's error lines dropped.</summary>
    public static void Around(Action probe)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
        {
            probe();
            return;
        }

        try
        {
            if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
            {
                probe();
                return;
            }

            var setHandler = (delegate* unmanaged[Cdecl]<nint, int>)export;
            setHandler((nint)(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>)&Ignore);
            try
            {
                probe();
            }
            finally
            {
                setHandler(0);
            }
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    // The handler is variadic in C; the caller cleans up, so one that ignores the variadic part is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
