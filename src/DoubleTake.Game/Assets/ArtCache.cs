using DoubleTake.Content.Art;
using DoubleTake.Content.Files;
using DoubleTake.Platform.Diagnostics;

namespace DoubleTake.Game.Assets;

/// <summary>
/// The art a run drew, kept in the data folder as raw RGBA pixels, a file per kind and size, in a folder named by the
/// build of the code that draws it: a later start shows its first screen's art without starting the drawing library,
/// whose own start reads every font file of the system. Another build's art is removed when this one's is first kept.
/// </summary>
internal sealed class ArtCache(string folder, ILog log)
{
    /// <summary>The folder under the data folder that holds the kept art, one folder per build.</summary>
    public const string FolderName = "art-cache";

    private int swept;

    /// <summary>Where this build's art is kept.</summary>
    public string Folder { get; } = folder;

    /// <summary>The build of the art's code: its module's id, new with every change to it.</summary>
    public static string Build { get; } = typeof(UiArt).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>The cache of <paramref name="dataFolder"/>, or none without one.</summary>
    public static ArtCache? In(string? dataFolder, ILog log) =>
        dataFolder is null ? null : new ArtCache(Path.Combine(dataFolder, FolderName, Build), log);

    /// <summary>The kept pixels of <paramref name="kind"/> at <paramref name="width"/> × <paramref name="height"/>, or null.</summary>
    public byte[]? Read(UiArtKind kind, int width, int height)
    {
        try
        {
            // Never waited on: a pipe or a device put there is refused at once, as anything longer than the art.
            var pixels = RegularFile.Read(PathOf(kind, width, height), (long)width * height * 4);

            // A file cut short by anything else is drawn again.
            return pixels.Length == width * height * 4 ? pixels : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Keeps drawn pixels, at once, so a run that ends soon after keeps them all the same: a file is written whole
    /// under another name and then put in place, so a cut write is never read.
    /// </summary>
    public void Keep(UiArtKind kind, int width, int height, byte[] pixels)
    {
        var path = PathOf(kind, width, height);
        var part = $"{path}.{Guid.NewGuid():N}.part";
        try
        {
            SweepOtherBuilds();
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(part, pixels);
            File.Move(part, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Debug($"art cache: {kind} at {width}×{height} not kept: {e.Message}");
            TryDelete(part);
        }
    }

    private string PathOf(UiArtKind kind, int width, int height) => Path.Combine(Folder, $"{kind}-{width}x{height}.rgba");

    // Once a run, whichever thread keeps art first: the art of other builds is never shown again.
    private void SweepOtherBuilds()
    {
        if (Interlocked.Exchange(ref swept, 1) == 1 || Path.GetDirectoryName(Folder) is not { } parent || !Directory.Exists(parent))
        {
            return;
        }

        foreach (var other in Directory.EnumerateDirectories(parent))
        {
            if (!string.Equals(Path.GetFileName(other), Path.GetFileName(Folder), StringComparison.Ordinal))
            {
                Directory.Delete(other, recursive: true);
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
