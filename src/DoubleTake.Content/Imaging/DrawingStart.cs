using SkiaSharp;

namespace DoubleTake.Content.Imaging;

/// <summary>
/// The drawing library's own start-up: its first object reads the system's font folders, a tenth of a second or more
/// before anything can be drawn. Begun on a worker as a program starts, that wait runs beside the program's other
/// start-up work instead of in front of the first picture.
/// </summary>
public static class DrawingStart
{
    /// <summary>Starts the drawing library on a worker and returns at once.</summary>
    public static Task Begin() => Task.Run(() =>
    {
        using var paint = new SKPaint();
    });
}
