/*
 * Checks where ConsoleLog sends its lines: debug text to one writer, errors to another, and both
 * to a file when a path is given. The writers are in memory and the files lie in a temporary
 * folder. The test framework builds a new instance for each test and disposes it afterwards, so no
 * text or file carries over from one test to the next.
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

    /// <summary>
    /// The console gets the bare text, without the DEBUG or ERROR prefix that the file lines carry.
    /// </summary>
    [Fact]
    public void Lines_WithoutFile_DebugToOutputErrorsToErrorStream()
    {
        using var log = new ConsoleLog(output, errors, filePath: null);
        log.Debug("loading");
        log.Error("missing texture");

        Assert.Equal("loading" + Environment.NewLine, output.ToString());
        Assert.Equal("missing texture" + Environment.NewLine, errors.ToString());
    }

    [Fact]
    public void Lines_WithFile_CreatesFolderAppendsAndFlushesEachLine()
    {
        var path = Path.Combine(folder.Path, "logs", "game.log");
        // The first log is closed before the second opens, so the second meets a file that already
        // has a line. Both share the same writers, so disposing a log must leave them open, or the
        // second could not write its error.
        using (var first = new ConsoleLog(output, errors, path))
        {
            first.Debug("run one");
        }

        using var log = new ConsoleLog(output, errors, path);
        log.Error("run two");

        // Read while the log is still open: each line must already be on disk.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Equal("DEBUG run one\nERROR run two\n", reader.ReadToEnd().ReplaceLineEndings("\n"));
        Assert.Contains("run two", errors.ToString());
    }

    [Fact]
    public void Create_FileCannotBeOpened_ReportsOnceAndKeepsLoggingToConsole()
    {
        // A plain file stands where the log's folder would have to be, so the path below it can't
        // be opened.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");

        using var log = new ConsoleLog(output, errors, Path.Combine(blocker, "game.log"));
        log.Error("still seen");

        Assert.Contains(blocker, errors.ToString());
        Assert.EndsWith("still seen" + Environment.NewLine, errors.ToString());
    }

    /// <summary>
    /// A log longer than a mebibyte when the game starts is moved to NAME.1, over the one kept there before, and a
    /// fresh log begins; one of a mebibyte or less is appended to as it is.
    /// </summary>
    [Theory]
    [InlineData(ConsoleLog.RotateAboveBytes, false)]
    [InlineData(ConsoleLog.RotateAboveBytes + 1, true)]
    public void Open_LogOverAMebibyte_IsMovedToDotOneAndStartedAfresh(long length, bool moved)
    {
        var path = folder.File("doubletake.log");
        // ASCII text takes one byte a character and is written without a byte order mark, so the
        // file is exactly the given length, final newline included.
        var earlier = new string('x', (int)length - 1) + "\n";
        File.WriteAllText(path, earlier);
        File.WriteAllText(path + ".1", "the log before that");

        using (var log = new ConsoleLog(output, errors, path))
        {
            log.Debug("this run");
        }

        var lines = File.ReadAllLines(path);
        if (moved)
        {
            Assert.Equal(earlier, File.ReadAllText(path + ".1"));
            Assert.Equal([$"DEBUG Log: the earlier log was over 1 MiB; moved it to {path}.1.", "DEBUG this run"], lines);
        }
        else
        {
            Assert.Equal("the log before that", File.ReadAllText(path + ".1"));
            // An exact size shows that nothing but the new line of 15 bytes was added, so no
            // notice was written either.
            Assert.Equal(length + "DEBUG this run\n".Length, new FileInfo(path).Length);
        }

        Assert.Empty(errors.ToString());
    }
}
