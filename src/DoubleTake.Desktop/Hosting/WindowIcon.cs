using System.Runtime.InteropServices;
using DoubleTake.Content.Art;
using DoubleTake.Content.Imaging;
using Raylib_cs;

namespace DoubleTake.Desktop.Hosting;

/// <summary>Gives the open window the game's icon for its title bar, task bar and window switcher.</summary>
internal static class WindowIcon
{
    private static ReadOnlySpan<int> Sides => [16, 32, 48, 64, 128];

    /// <summary>The icon at the sides window managers choose from; none for macOS, whose windows have no icon of their own. Any thread may draw it.</summary>
    public static RgbaImage[] Render(PlatformKind platform)
    {
        if (platform == PlatformKind.MacOs)
        {
            return [];
        }

        var pictures = new RgbaImage[Sides.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            pictures[i] = GameIconArt.Render(Sides[i]);
        }

        return pictures;
    }

    /// <summary>Sets the icon of the open window.</summary>
    public static unsafe void Apply(RgbaImage[] pictures)
    {
        if (pictures.Length == 0)
        {
            return;
        }

        var images = new Image[pictures.Length];
        var pins = new GCHandle[pictures.Length];
        try
        {
            for (var i = 0; i < images.Length; i++)
            {
                var picture = pictures[i];
                pins[i] = GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = picture.Width,
                    Height = picture.Height,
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
                if (pin.IsAllocated)
                {
                    pin.Free();
                }
            }
        }
    }
}
