using System.Runtime.InteropServices;
using DoubleTake.Content.Art;
using DoubleTake.Content.Imaging;
using Raylib_cs;

namespace DoubleTake.Desktop.Hosting;

/// <summary>Gives the open window the game's icon for its title bar, task bar and window switcher.</summary>
internal static class WindowIcon
{
    private static ReadOnlySpan<int> Sides => [16, 32, 48, 64, 128];

    /// <summary>Sets the icon at the sides window managers choose from; macOS windows have no icon of their own.</summary>
    public static unsafe void Apply(PlatformKind platform)
    {
        if (platform == PlatformKind.MacOs)
        {
            return;
        }

        var pictures = new RgbaImage[Sides.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            pictures[i] = GameIconArt.Render(Sides[i]);
        }

        var pins = pictures.Select(p => GCHandle.Alloc(p.Pixels, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = new Image[pictures.Length];
            for (var i = 0; i < pictures.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = pictures[i].Width,
                    Height = pictures[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }

            // The window manager keeps its own copy, so the pixels may go once this returns.
            fixed (Image* first = images)
            {
                Raylib.SetWindowIcons(first, images.Length);
            }
        }
        finally
        {
            foreach (var pin in pins)
            {
                pin.Free();
            }
        }
    }
}
