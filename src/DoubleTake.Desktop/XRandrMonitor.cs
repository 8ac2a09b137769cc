/*
 * Gives X11Display the native layout it reads monitor sizes through, so even unread fields must
 * keep their order and width.
 */
using System.Runtime.InteropServices;

namespace DoubleTake.Desktop;

/// <summary>libXrandr's description of one monitor (<c>XRRMonitorInfo</c>), field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct XRandrMonitor
{
    /// <summary>
    /// An X atom, a C unsigned long, hence pointer-sized.
    /// </summary>
    public readonly nuint Name;
    public readonly int Primary;
    public readonly int Automatic;
    public readonly int OutputCount;
    public readonly int X;
    public readonly int Y;
    public readonly int Width;
    public readonly int Height;
    public readonly int WidthMillimetres;
    public readonly int HeightMillimetres;
    public readonly IntPtr Outputs;
}
