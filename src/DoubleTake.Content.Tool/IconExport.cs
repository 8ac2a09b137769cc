using DoubleTake.Content.Art;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Tool;

/// <summary>Writes the game's icon at the sizes desktops look for, and as a Windows icon file.</summary>
internal static class IconExport
{
    /// <summary>The sides of the PNGs: the freedesktop icon theme's usual sizes.</summary>
    private static readonly int[] PngSides = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sides inside the .ico: what Explorer and the taskbar ask for at every display scale.</summary>
    private static readonly int[] IcoSides = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Writes doubletake-SIDE.png for each side and doubletake.ico into <paramref name="dir"/>.</summary>
    public static void Write(string dir, TextWriter output)
    {
        Directory.CreateDirectory(dir);
        var images = PngSides.Union(IcoSides).ToDictionary(side => side, GameIconArt.Render);
        foreach (var side in PngSides)
        {
            using var file = File.Create(Path.Combine(dir, $"doubletake-{side}.png"));
            PngWriter.Write(images[side], file);
        }

        using (var ico = File.Create(Path.Combine(dir, "doubletake.ico")))
        {
            IcoEncoder.Write([.. IcoSides.Select(side => images[side])], ico);
        }

        output.WriteLine($"wrote doubletake-{{{string.Join(',', PngSides)}}}.png and doubletake.ico to {dir}");
    }

    /// <summary>Reads the arguments after "icon": --out DIR.</summary>
    public static string OutDir(IReadOnlyList<string> args) => args is ["--out", var dir]
        ? dir
        : throw new UsageException("icon needs --out DIR and nothing else");
}
