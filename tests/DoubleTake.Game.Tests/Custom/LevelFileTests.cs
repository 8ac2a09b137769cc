/*
 * Takes custom levels through their shareable file: sent from one game and opened in another,
 * exported without overwriting, and refused when the file is malformed. The refusal cases start
 * from a valid level made by Level, which Hostile packs into an archive with one thing wrong,
 * using Zip for the entries and SetSize or Claiming to falsify sizes afterwards. Everything is
 * written below one temporary root, with separate subfolders for sender, friend, source and data,
 * and Dispose removes it after each test.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using DoubleTake.Content.Detection;
using DoubleTake.Content.Imaging;
using DoubleTake.Game.Custom;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.FrontEnd;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Custom;

public sealed class LevelFileTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("doubletake-levelfile-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// A level of the player's own, sent as a file from its tile, is dropped on level selection in another data
    /// folder: it becomes a level there, and plays to its win.
    /// </summary>
    [Fact]
    public void LevelFile_SentFromItsTile_OpensInAFreshDataFolder_AndPlaysToItsWin()
    {
        var sender = Game("sender");
        // The level goes straight into the sender's library before level selection opens, so its
        // tile can be tapped there.
        sender.Assets.CustomLevels.Save(PictureImport.Import(Pair(3).First, Pair(3).Second).Level!);
        Selection.Open(sender.Host);
        sender.Host.Tap("CustomShareButton0");
        sender.Host.RunSeconds(0.5f);
        var file = Path.Combine(root, "sender", CustomLevelLibrary.SharedFolderName, "my-level-1.dtlevel");
        Assert.Equal(["YOUR LEVEL", TextLines.Wrap("Your level 1 is saved as a file to send to a friend:", 30)], [sender.Get<Text>("ImportTitle").Value, sender.Get<Text>("ImportMessage").Value]);
        // The path is wrapped over several lines to fit the panel, so the line breaks are taken
        // out before comparing.
        Assert.Equal(file, sender.Get<Text>("ImportDetail").Value.Replace("\n", string.Empty, StringComparison.Ordinal));

        var friend = Game("friend");
        Selection.Open(friend.Host);
        friend.Host.Engine.Input.DropFiles([file]);
        friend.Host.RunFrame();
        // The frame before this takes in the dropped file; the wait lets the import finish before
        // the message is read.
        friend.Assets.Importer.Wait();
        friend.Host.RunSeconds(0.5f);
        Assert.Equal("Your level 1 is ready, with 3\ndifferences to find.", friend.Get<Text>("ImportMessage").Value);
        friend.Host.Tap("btnImportPlay");
        Selection.RunUntilLevelScene(friend.Host);
        friend.Host.RunFrames(2);
        // The level has three differences, so three taps win it. The points come from both the A
        // and the B set, so a tap on either picture has to count.
        foreach (var spot in (string[])["PointA1", "PointB2", "PointA3"])
        {
            friend.Host.Tap(spot);
            friend.Host.RunSeconds(1f);
        }

        Assert.Contains("You Win!", friend.Host.Log.DebugLines);
    }

    [Fact]
    public void Export_WritesNoFileOverAnother()
    {
        var library = new CustomLevelLibrary(Path.Combine(root, "data"), new RecordingLog());
        library.Save(PictureImport.Import(Pair(2).First, Pair(2).Second).Level!);
        var taken = Path.Combine(root, "taken.dtlevel");
        File.WriteAllText(taken, "the player's own file");

        // With null for the path the library picks the name in its shared folder, and the second
        // export gets the suffix -2 because the first name is taken. An explicit path gets no such
        // suffix: if the file exists, the export throws and leaves it untouched.
        var (first, second) = (library.Export(1, null), library.Export(1, null));

        Assert.EndsWith("my-level-1.dtlevel", first, StringComparison.Ordinal);
        Assert.EndsWith("my-level-1-2.dtlevel", second, StringComparison.Ordinal);
        Assert.Throws<LevelFileException>(() => library.Export(1, taken));
        Assert.Equal("the player's own file", File.ReadAllText(taken));
        Assert.Equal(2, Directory.GetFiles(library.SharedFolder!).Length);
    }

    /// <summary>
    /// The first string picks the case in Hostile, the second is a fragment of the expected
    /// message. "a folder" has no case label of its own and lands in the default branch, so a
    /// misspelt name would also produce a folder.
    /// </summary>
    public static TheoryData<string, string> HostileFiles => new()
    {
        { "an entry named ../main.png", "holds other files than a level's" },
        { "an entry named /main.png", "holds other files than a level's" },
        { "an entry missing", "holds other files than a level's" },
        { "an entry too many", "holds other files than a level's" },
        { "an entry twice", "holds other files than a level's" },
        { "a bomb of 1000 to 1", "unpacks to far more than a level holds" },
        { "over 200 MB unpacked", "unpacks to far more than a level holds" },
        { "an entry larger than it says", "differences are damaged" },
        { "an entry smaller than it says", "does not unpack to the size its header gives" },
        { "a picture over 50 megapixels", "main.png is damaged, or larger than a level's picture" },
        { "a picture larger than a level's", "main.png is damaged, or larger than a level's picture" },
        { "ten spots", "differences are damaged, or more than 9" },
        { "not a zip", "is damaged, or not a level file at all" },
        { "a pipe", "is not a regular file" },
        { "a device", "is not a regular file" },
        { "a folder", "is a folder, not a file" },
    };

    /// <summary>A level file that is not one the game wrote is refused with one message, and nothing is written.</summary>
    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void Open_OfAHostileFile_IsRefused_AndWritesNothing(string hostile, string says)
    {
        // The data folder must not exist yet, since its absence at the end is the proof that
        // nothing was written. Hostile builds its valid level under "source" for that reason.
        var data = Path.Combine(root, "data");
        var library = new CustomLevelLibrary(data, new RecordingLog());

        var refused = Assert.Throws<LevelFileException>(() => library.Open(Hostile(hostile)));

        Assert.StartsWith("The level file", refused.Message, StringComparison.Ordinal);
        Assert.Contains(says, refused.Message, StringComparison.Ordinal);
        Assert.False(Directory.Exists(data), $"{hostile}: something was written");
    }

    private string Hostile(string hostile)
    {
        var level = Level();
        var path = Path.Combine(root, "hostile.dtlevel");
        // The three entries of a valid level, which most cases copy with a single change, so that
        // the refusal can be traced to that change.
        Entry[] good = [new(CustomLevelLibrary.MainFile, level.Main), new(CustomLevelLibrary.AlteredFile, level.Altered), new(CustomLevelLibrary.SpotsFileName, level.Main, level.Spots)];
        switch (hostile)
        {
            case "an entry named ../main.png":
                Zip(path, [good[0] with { Name = "../main.png" }, good[1], good[2]]);
                break;
            case "an entry named /main.png":
                Zip(path, [good[0] with { Name = "/main.png" }, good[1], good[2]]);
                break;
            case "an entry missing":
                // The range keeps the two pictures and drops the spots entry.
                Zip(path, good[..2]);
                break;
            case "an entry too many":
                Zip(path, [.. good, new Entry("notes.txt", Encoding.UTF8.GetBytes("hello"))]);
                break;
            case "an entry twice":
                Zip(path, [.. good, good[0]]);
                break;
            case "a bomb of 1000 to 1":
                // Nine million zero bytes deflate to roughly 9 KB, close to the best ratio deflate
                // can reach. The total stays far below 200 MB, so the ratio is what stands out
                // here.
                Zip(path, [good[0] with { Bytes = new byte[9_000_000] }, good[1], good[2]]);
                break;
            case "over 200 MB unpacked":
                // Pictures of noise pack hardly at all, so only the sum of the sizes claimed is too much.
                Zip(path, [new(CustomLevelLibrary.MainFile, Noise()), new(CustomLevelLibrary.AlteredFile, Noise()), good[2]]);
                // Two claims of 120,000,000 bytes add up to 240,000,000, though neither passes 200
                // MB alone. Each noise picture takes up nearly 1 MB packed, so the claimed ratio
                // is only about 125 to 1 and stays clear of the ratio case.
                SetSize(path, CustomLevelLibrary.MainFile, 120_000_000);
                SetSize(path, CustomLevelLibrary.AlteredFile, 120_000_000);
                break;
            case "an entry larger than it says":
                Zip(path, good);
                // Ten bytes is less than the spots entry really unpacks to. The expected message
                // is the one for damaged differences, not the one for a size mismatch.
                SetSize(path, CustomLevelLibrary.SpotsFileName, 10);
                break;
            case "an entry smaller than it says":
                Zip(path, good);
                // The claim is larger than the real spots data but small enough to stay clear of
                // the 200 MB case, so the mismatch shows only on unpacking.
                SetSize(path, CustomLevelLibrary.SpotsFileName, 60_000);
                break;
            case "a picture over 50 megapixels":
                // 10,000 by 6,000 claims 60 million pixels in the header while the picture data
                // stays small.
                Zip(path, [good[0] with { Bytes = Claiming(good[0].Bytes, 10_000, 6_000) }, good[1], good[2]]);
                break;
            case "a picture larger than a level's":
                // Both pictures and the spots entry agree on 1500 by 1500, so only the size itself
                // is wrong. At 2.25 million pixels it is far below the 50 megapixel case and tests
                // the tighter limit on a level's picture.
                var large = new RgbaImage(1500, 1500, new byte[1500 * 1500 * 4]);
                Zip(path, [new(CustomLevelLibrary.MainFile, large), new(CustomLevelLibrary.AlteredFile, large), new(CustomLevelLibrary.SpotsFileName, large, level.Spots)]);
                break;
            case "ten spots":
                // The centres run from x = 20 to 380 in steps of 40 with radius 15, so the circles
                // neither touch nor leave the picture, and only their number is wrong.
                Zip(path, [good[0], good[1], new(CustomLevelLibrary.SpotsFileName, level.Main, Enumerable.Range(0, 10).Select(i => new SpotCircle(20f + (i * 40f), 40f, 15f)).ToArray())]);
                break;
            case "not a zip":
                File.WriteAllText(path, "a letter, not a level");
                break;
            case "a pipe":
                // Needs a system with the mkfifo command. Opening a pipe for reading normally
                // blocks until something writes to it, so the library has to refuse it by its kind
                // first, or this test would hang. The wait makes sure the pipe exists before its
                // path is used.
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "a device":
                // Reading this device never reaches an end, so it too must be refused before its
                // content is read. It is returned directly because nothing is created under root.
                return "/dev/zero";
            default:
                Directory.CreateDirectory(path);
                break;
        }

        return path;
    }

    /// <summary>
    /// Saves an imported level and reads it back, so the entries hold what the library itself
    /// stores and not the raw import. The separate "source" folder keeps this save out of the
    /// library under test.
    /// </summary>
    private SavedCustomLevel Level()
    {
        var library = new CustomLevelLibrary(Path.Combine(root, "source"), new RecordingLog());
        var id = library.Save(PictureImport.Import(Pair(2).First, Pair(2).Second).Level!);
        return library.TryRead(id, out var level, out _) ? level : throw new InvalidOperationException("the level was not saved");
    }

    /// <summary>
    /// The folder is named after the count, so asking twice for the same count writes the same
    /// files again and returns the same paths. Callers can therefore take First from one call and
    /// Second from another.
    /// </summary>
    private (string First, string Second) Pair(int differences)
    {
        var (first, second, _) = GeneratedPair.Write(Path.Combine(root, $"pictures-{differences}"), differences);
        return (first, second);
    }

    /// <summary>
    /// Each game has its own data folder under root, so sender and friend share nothing but the
    /// file that is dropped.
    /// </summary>
    private GameFixture Game(string folder) =>
        new(GameFixture.StoreWith([(StoreKeys.IsGameAlreadyPlayed, 1)]), dataFolder: Path.Combine(root, folder));

    /// <summary>
    /// Create mode stores names as given and accepts the same name twice, which the path and
    /// duplicate cases rely on. It allows one open entry at a time, so each stream is closed before
    /// the next begins. The archive must not exist beforehand.
    /// </summary>
    private static void Zip(string path, Entry[] entries)
    {
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var entry in entries)
        {
            using var stream = zip.CreateEntry(entry.Name, CompressionLevel.SmallestSize).Open();
            stream.Write(entry.Bytes);
        }
    }

    /// <summary>Makes the central directory claim <paramref name="size"/> bytes unpacked for the entry named.</summary>
    private static void SetSize(string path, string name, uint size)
    {
        // Walks the central directory, whose records start with PK 1 2 and have 46 fixed bytes
        // followed by name, extra field and comment, with their lengths at offsets 28, 30 and 32.
        // An eight-letter name with neither of the others makes a step of 54 bytes. The unpacked
        // size is at offset 24. The entry must be in the archive, because the walk has no check
        // for the end of the directory.
        var bytes = File.ReadAllBytes(path);
        var at = bytes.AsSpan().IndexOf([.. "PK\u0001\u0002"u8]);
        while (Encoding.ASCII.GetString(bytes, at + 46, BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at + 28))) != name)
        {
            at += 46 + BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at + 28)) + BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at + 30)) + BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at + 32));
        }

        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(at + 24), size);
        File.WriteAllBytes(path, bytes);
    }

    private static RgbaImage Noise()
    {
        // The fixed seed gives the same noise on each run, so the packed size doesn't vary.
        var pixels = new byte[600 * 400 * 4];
        new Random(7).NextBytes(pixels);
        return new RgbaImage(600, 400, pixels);
    }

    /// <summary>The PNG with its header claiming another size.</summary>
    private static byte[] Claiming(byte[] png, int width, int height)
    {
        // A PNG opens with an 8-byte signature, then the first chunk's 4-byte length and 4-byte
        // type, which puts the width at 16 and the height at 20, both big-endian. Working on a
        // copy leaves the valid entry's bytes as they were.
        var claimed = (byte[])png.Clone();
        BinaryPrimitives.WriteInt32BigEndian(claimed.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(claimed.AsSpan(20), height);
        return claimed;
    }

    private sealed record Entry(string Name, byte[] Bytes)
    {
        public Entry(string name, RgbaImage picture)
            : this(name, Png(picture))
        {
        }

        /// <summary>
        /// The picture is used only for its width and height, which the spots file records beside
        /// the circles.
        /// </summary>
        public Entry(string name, RgbaImage picture, IReadOnlyList<SpotCircle> spots)
            : this(name, SpotsFile.Write(picture.Width, picture.Height, spots))
        {
        }

        private static byte[] Png(RgbaImage picture)
        {
            using var buffer = new MemoryStream();
            PngFile.Write(picture, buffer);
            return buffer.ToArray();
        }
    }
}
