/*
 * Runs the game's startup with conditions that must stop it, and checks the exit code and the
 * message. The lock test calls Program.Run in this process with captured writers, while the
 * display test starts the built executable with an environment of its own. Both use a temporary
 * data folder that Dispose deletes.
 */
using System.Diagnostics;

namespace DoubleTake.Desktop.Tests;

/// <summary>What the program refuses before it opens anything: a second copy, a display that is not there.</summary>
[Collection(HeadlessGame.Name)]
public sealed class StartupChecksTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("doubletake-startup-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Run_SecondCopyOnTheSameDataFolder_IsRefusedWithOneLineUntilTheFirstEnds()
    {
        var errors = new StringWriter();
        int refused;
        // Opening the lock file with FileShare.None plays the first copy. The lock lasts until the
        // end of the using block, so the refused run has to happen inside it.
        using (new FileStream(Path.Combine(folder, InstanceLock.FileName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None))
        {
            refused = Program.Run(["--headless", "--frames", "2", "--data-dir", folder], TextWriter.Null, errors);
        }

        Assert.Equal(ExitCode.Failure, refused);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("another copy of the game is already running", line, StringComparison.Ordinal);
        Assert.Contains(folder, line, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(folder, "doubletake.db")), "the refused copy opened the store");
        // The lock is gone and the folder is the same, so this run shows that a refusal leaves
        // nothing behind that blocks the next start.
        Assert.Equal(ExitCode.Ok, Program.Run(["--headless", "--frames", "2", "--data-dir", folder], TextWriter.Null, TextWriter.Null));
    }

    [Fact]
    public async Task Program_DisplayWithNoServer_ExitsWithOneAndNamesTheWaysOut()
    {
        var display = UnusedDisplay();
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "DoubleTake"))
        {
            ArgumentList = { "--frames", "2", "--data-dir", folder },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = display;
        // With WAYLAND_DISPLAY still set, the program could find a display other than the unused X
        // one.
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var process = Process.Start(start)!;
        // A process that hangs fails the test after a minute, through the cancelled reads or wait.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        // Reading of the output starts before the errors are awaited. Otherwise a child that fills
        // the output pipe would block, and its error stream would never end.
        var output = process.StandardOutput.ReadToEndAsync(timeout.Token);
        var errors = await process.StandardError.ReadToEndAsync(timeout.Token);
        await output;
        await process.WaitForExitAsync(timeout.Token);

        Assert.Equal(ExitCode.Failure, process.ExitCode);
        Assert.Contains($"cannot open the X display '{display}'", errors, StringComparison.Ordinal);
        Assert.Contains("--headless", errors, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", errors, StringComparison.Ordinal);
    }

    // A display number with neither a socket nor a lock file has no server behind it.
    private static string UnusedDisplay()
    {
        var number = 99;
        // Counts up from 99 until a number has neither file: if 99 has only a lock file and 100
        // has nothing, the result is ":100".
        while (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock"))
        {
            number++;
        }

        return $":{number}";
    }
}
