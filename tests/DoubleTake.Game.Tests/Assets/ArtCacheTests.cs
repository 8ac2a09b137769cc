/*
 * Checks the disk cache behind ArtLibrary: pixels are taken from a file when its length fits, and
 * otherwise drawn and kept for later. Each test puts the cache folder into some state, asks a new
 * library for art, and compares the pixels with UiArt.Render or with the file's bytes. The files
 * are raw pixels, four bytes each, named by kind and size. Every test has its own temporary data
 * folder, removed by Dispose.
 */
using DoubleTake.Content.Art;
using DoubleTake.Game.Assets;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Game.Tests.Assets;

public sealed class ArtCacheTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("doubletake-art-").FullName;
    private readonly RecordingLog log = new();

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void ArtKeptWhole_IsShownFromTheCache_AFileOfAnotherLengthIsDrawnAgainAndReplaced()
    {
        var cache = ArtCache.In(data, log)!;
        Directory.CreateDirectory(cache.Folder);
        // Glow at 40x40 needs 40 * 40 * 4 = 6400 bytes. A constant 7 is not what the drawing code
        // gives, so getting these bytes back proves they came from the file.
        var kept = Enumerable.Repeat((byte)7, 40 * 40 * 4).ToArray();
        File.WriteAllBytes(Path.Combine(cache.Folder, "Glow-40x40.rgba"), kept);
        var cut = Path.Combine(cache.Folder, "Heart-30x30.rgba");
        // The heart needs 30 * 30 * 4 = 3600 bytes, so these 6400 have the wrong length and must
        // be neither shown nor left in place.
        File.WriteAllBytes(cut, kept);
        var art = new ArtLibrary(new HeadlessHost().Engine, cache);

        Assert.Equal(kept, art.Get(UiArtKind.Glow, 40).Picture.Pixels);
        var heart = UiArt.Render(UiArtKind.Heart, 30, 30).Pixels;
        Assert.Equal(heart, art.Get(UiArtKind.Heart, 30).Picture.Pixels);
        Assert.Equal(heart, File.ReadAllBytes(cut));
    }

    [Fact]
    public async Task APipeInTheCache_IsNotWaitedOn_TheArtIsDrawn()
    {
        var cache = ArtCache.In(data, log)!;
        Directory.CreateDirectory(cache.Folder);
        // Opening a named pipe for reading normally blocks until something opens it for writing,
        // and nothing here does.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(cache.Folder, "Glow-40x40.rgba")))
        {
            mkfifo.WaitForExit();
        }

        // The read runs on another thread so that a blocked one ends as a timeout after ten
        // seconds instead of hanging the test run.
        var drawn = Task.Run(() => new ArtLibrary(new HeadlessHost().Engine, cache).Get(UiArtKind.Glow, 40).Picture.Pixels);

        Assert.Equal(UiArt.Render(UiArtKind.Glow, 40, 40).Pixels, await drawn.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void ArtDrawn_IsKeptForTheNextStart_AndOtherBuildsArtGoes()
    {
        var other = Path.Combine(data, ArtCache.FolderName, "an-older-build");
        Directory.CreateDirectory(other);
        File.WriteAllBytes(Path.Combine(other, "Glow-40x40.rgba"), new byte[40 * 40 * 4]);
        var cache = ArtCache.In(data, log)!;
        var art = new ArtLibrary(new HeadlessHost().Engine, cache);

        var drawn = art.Get(UiArtKind.Glow, 40).Picture.Pixels;

        Assert.Equal(drawn, File.ReadAllBytes(Path.Combine(cache.Folder, "Glow-40x40.rgba")));
        // Only the current build's folder is left: the sibling made above has been removed by the
        // time the art is drawn and kept.
        Assert.Equal([cache.Folder], Directory.GetDirectories(Path.Combine(data, ArtCache.FolderName)));
        Assert.Equal(drawn, new ArtLibrary(new HeadlessHost().Engine, ArtCache.In(data, log)).Get(UiArtKind.Glow, 40).Picture.Pixels);
    }

    [Fact]
    public void ACacheThatCannotBeWritten_SaysWhy_AndTheArtIsStillShown()
    {
        // A file where the cache's folder would be: nothing can be kept under it.
        File.WriteAllText(Path.Combine(data, ArtCache.FolderName), "not a folder");
        var cache = ArtCache.In(data, log)!;

        // The length is right for 2x2 (2 * 2 * 4 = 16), so only the blocked folder can stop the
        // write. It must end in a debug line, not an exception.
        cache.Keep(UiArtKind.Glow, 2, 2, new byte[16]);

        Assert.Contains(log.DebugLines, line => line.StartsWith("art cache: Glow at 2×2 not kept", StringComparison.Ordinal));
        Assert.Equal([Path.Combine(data, ArtCache.FolderName)], Directory.GetFileSystemEntries(data));
        // A cache that cannot be read answers null, which lets the library fall back to drawing.
        Assert.Null(cache.Read(UiArtKind.Glow, 2, 2));
        Assert.Equal(UiArt.Render(UiArtKind.Glow, 40, 40).Pixels, new ArtLibrary(new HeadlessHost().Engine, cache).Get(UiArtKind.Glow, 40).Picture.Pixels);
    }
}
