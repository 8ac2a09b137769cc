/*
 * Plays each sample script through Program.Run, headless and with its output discarded, then
 * checks the exit code, a line of the log and one stored value. The log and the database are both
 * read from the data folder passed on the command line.
 */
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Desktop.Tests;

/// <summary>The sample scripts the README offers still play to their end on a fresh data folder.</summary>
[Collection(HeadlessGame.Name)]
public sealed class SampleScriptsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no script sees the progress another one
    /// stored.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("doubletake-samples-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("win-level.txt", "You Win!", "level", 1)]
    [InlineData("lose-level.txt", "scene Level Selection active", "level", 0)]
    [InlineData("revive-level.txt", "toast: HEALTH REVIVED SUCCESSFULLY", "level", 0)]
    [InlineData("settings.txt", "level set-up: ordinary level index 0", "isBgEnabled", 0)]
    public void SampleScript_OnAFreshDataFolder_PlaysToItsEnd(string name, string logged, string key, int stored)
    {
        var script = Path.Combine(Root(), "scripts", name);

        var code = Program.Run(["--headless", "--scene", "lvlGame", "--script", script, "--data-dir", folder], TextWriter.Null, TextWriter.Null);

        Assert.Equal(ExitCode.Ok, code);
        Assert.Contains(logged, File.ReadAllText(Path.Combine(folder, "doubletake.log")), StringComparison.Ordinal);
        using var store = SqliteIntStore.Open(Path.Combine(folder, "doubletake.db"), new RecordingLog());
        // The fallback of -1 makes a missing key fail, where a fallback of 0 would pass for a
        // stored 0.
        Assert.Equal(stored, store.GetInt(key, -1));
    }

    private static string Root()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the build output towards the checkout; at the drive's root Parent is null,
        // and the throw ends the search.
        while (!File.Exists(Path.Combine(here.FullName, "DoubleTake.slnx")))
        {
            here = here.Parent ?? throw new DirectoryNotFoundException("the checkout holding DoubleTake.slnx");
        }

        return here.FullName;
    }
}
