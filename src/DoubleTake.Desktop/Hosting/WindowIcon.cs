using System.Runtime.InteropServices;
using DoubleTake.Content.Art;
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

        var images = new Image[Sides.Length];
        var pins = new GCHandle[Sides.Length];
        try
        {
            for (var i = 0; i < images.Length; i++)
            {
                var picture = GameIconArt.Render(Sides[i]);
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
