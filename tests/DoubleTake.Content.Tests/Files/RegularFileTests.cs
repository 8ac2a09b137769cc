/*
 * Checks RegularFile.Read against real files in a temporary folder: the bytes of a file that fits,
 * and the FileRefusal that the FileRefusedException carries otherwise. Make turns a case's text
 * into a path on disk, calling MakeFifo for the pipes, so the tests need a system with mkfifo and
 * /dev. xUnit builds a new instance for each case, so no case sees another's folder.
 */
using System.Diagnostics;
using DoubleTake.Content.Files;

namespace DoubleTake.Content.Tests.Files;

public sealed class RegularFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("doubletake-files-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Read_RegularFile_GivesItsBytes()
    {
        var path = Path.Combine(dir, "five.bin");
        File.WriteAllBytes(path, [1, 2, 3, 4, 5]);

        // The limit is inclusive: five bytes pass a limit of 5, while the six that Make writes are
        // the fewest that go over it.
        Assert.Equal([1, 2, 3, 4, 5], RegularFile.Read(path, 5));
    }

    /// <summary>What is no regular file of a fitting size is refused at once, a pipe without a writer included.</summary>
    [Theory]
    [InlineData("nothing", FileRefusal.Missing)]
    [InlineData("a folder", FileRefusal.Folder)]
    [InlineData("an empty file", FileRefusal.Empty)]
    [InlineData("a file over the limit", FileRefusal.TooLarge)]
    [InlineData("a pipe", FileRefusal.NotRegular)]
    [InlineData("a link to a pipe", FileRefusal.NotRegular)]
    [InlineData("/dev/zero", FileRefusal.NotRegular)]
    [InlineData("/dev/null", FileRefusal.Empty)]
    public void Read_OfWhatIsNoRegularFile_IsRefusedWithWhy(string what, FileRefusal refusal)
    {
        var path = Make(what);

        var refused = Assert.Throws<FileRefusedException>(() => RegularFile.Read(path, 5));

        Assert.Equal(refusal, refused.Refusal);
    }

    private string Make(string what)
    {
        var path = Path.Combine(dir, "file");
        switch (what)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "an empty file":
                File.WriteAllBytes(path, []);
                break;
            case "a file over the limit":
                File.WriteAllBytes(path, new byte[6]);
                break;
            case "a pipe":
                MakeFifo(path);
                break;
            case "a link to a pipe":
                MakeFifo(path + ".fifo");
                File.CreateSymbolicLink(path, path + ".fifo");
                break;
            // Devices are used where they are, outside the temporary folder. The text "nothing"
            // matches no case, so its path is returned with no file there.
            case var device when device.StartsWith('/'):
                return device;
        }

        return path;
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        // Without the wait, Read could run before the pipe exists and report Missing.
        mkfifo.WaitForExit();
    }
}
