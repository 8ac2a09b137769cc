/*
 * Checks where ConsoleLog sends its lines: debug to one writer, errors to another, and both to a
 * file when a path is given. String writers stand in for the console, and files live in a
 * temporary folder. Each log is closed at the end of its test, before Dispose releases the writers
 * and the folder.
 */
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Tests.Storage;

namespace DoubleTake.Platform.Tests.Diagnostics;

public sealed class ConsoleLogTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    public void Dispose()
    {
        output.Dispose();
        errors.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Lines_WithoutFile_DebugToOutputErrorsToErrorStream()
    {
        using var log = new ConsoleLog(output, errors, filePath: null);
        log.Debug("loading");
        log.Error("missing texture");

        // The console text has no level prefix; the file lines checked below do.
        Assert.Equal("loading" + Environment.NewLine, output.ToString());
        Assert.Equal("missing texture" + Environment.NewLine, errors.ToString());
    }

    [Fact]
    public void Lines_WithFile_CreatesFolderAppendsAndFlushesEachLine()
    {
        // The "logs" folder does not exist yet, so the log has to create it.
        var path = Path.Combine(folder.Path, "logs", "game.log");
        using (var first = new ConsoleLog(output, errors, path))
        {
            first.Debug("run one");
        }

        using var log = new ConsoleLog(output, errors, path);
        log.Error("run two");

        // Read while the log is still open: each line must already be on disk.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // Line endings are evened out so the comparison holds on any platform.
        Assert.Equal("DEBUG run one\nERROR run two\n", reader.ReadToEnd().ReplaceLineEndings("\n"));
        Assert.Contains("run two", errors.ToString());
    }

    [Fact]
    public void Create_FileCannotBeOpened_ReportsOnceAndKeepsLoggingToConsole()
    {
        // A plain file stands where the log's folder would have to be, so neither folder nor log
        // file can be made there.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");

        using var log = new ConsoleLog(output, errors, Path.Combine(blocker, "game.log"));
        log.Error("still seen");

        Assert.Contains(blocker, errors.ToString());
        Assert.EndsWith("still seen" + Environment.NewLine, errors.ToString());
    }
}
