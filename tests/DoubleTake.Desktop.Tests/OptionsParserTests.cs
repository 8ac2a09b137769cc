/*
 * Checks how command line words become ProgramOptions, and how a faulty line is refused with a
 * message that names the problem. The two tables feed OptionsParser.TryParse directly, with Split
 * standing in for the shell. The remaining tests go through Program.Run to check exit codes and
 * printed text. This class is outside the HeadlessGame collection, so the lines it passes to
 * Program.Run must be ones that end before a game starts.
 */
using System.Reflection;
using DoubleTake.Platform.Ads;

namespace DoubleTake.Desktop.Tests;

public class OptionsParserTests
{
    /// <summary>
    /// Each line is paired with the complete options it should give, so an option that changes
    /// something besides its own values fails too. The empty line must give plain defaults. Some
    /// rows sit on a limit whose other side is in the bad lines: 18446744073709551615 is the
    /// largest ulong and one more is refused, and February 29 exists in 2024 but not in 2025.
    /// </summary>
    public static TheoryData<string, ProgramOptions> GoodLines => new()
    {
        { string.Empty, new ProgramOptions() },
        { "--window 1000x700", new ProgramOptions { WindowWidth = 1000, WindowHeight = 700, WindowAsked = true } },
        { "--layout landscape", new ProgramOptions { Layout = LayoutMode.Landscape } },
        { "--frames 120 --screenshot /tmp/a.png", new ProgramOptions { Frames = 120, Screenshot = "/tmp/a.png" } },
        { "--headless --frames 60 --script s.txt", new ProgramOptions { Headless = true, Frames = 60, Script = "s.txt" } },
        { "--data-dir /tmp/d --scene lvlGame --debug-spots", new ProgramOptions { DataDir = "/tmp/d", Scene = "lvlGame", DebugSpots = true } },
        { "--seed 18446744073709551615", new ProgramOptions { Seed = ulong.MaxValue } },
        { "--headless --stats /tmp/s.json", new ProgramOptions { Headless = true, Stats = "/tmp/s.json" } },
        { "--ads none --ad-seconds 2.5 --ad-debug --settings s.json", new ProgramOptions { Ads = AdMode.None, AdSeconds = 2.5f, AdDebug = true, Settings = "s.json" } },
        { "--ads fail-display", new ProgramOptions { Ads = AdMode.FailDisplay } },
        { "--date 2024-02-29", new ProgramOptions { Date = new DateOnly(2024, 2, 29) } },
        { "--import a.png ../b.jpg --headless", new ProgramOptions { Import = ("a.png", "../b.jpg"), Headless = true } },
        { "--script s.txt --quit-after-script", new ProgramOptions { Script = "s.txt", QuitAfterScript = true } },
        { "--open friend.dtlevel", new ProgramOptions { Open = "friend.dtlevel" } },
        { "--export-level 3 out/mine.dtlevel", new ProgramOptions { ExportLevel = (3, "out/mine.dtlevel") } },
        { "--help", new ProgramOptions { Help = true } },
        { "--version", new ProgramOptions { Version = true } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void TryParse_GoodLine_GivesItsOptions(string line, ProgramOptions expected)
    {
        // The parser's own error is passed as the assertion message, so a line refused by mistake
        // shows its reason in the test output.
        Assert.True(OptionsParser.TryParse(Split(line), out var options, out var error), error);
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// A word starting with two dashes is not taken as a value, so "--frames --headless" reports a
    /// missing value, while -5 is taken as one and then fails the range. NaN needs its own row
    /// because every ordered comparison with it is false, so a check written as "too small or too
    /// large" would let it through. The later rows cover options that take two values, options that
    /// need another one, and pairs that exclude each other.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames --headless", "--frames needs a value")]
    [InlineData("--frames 0", "--frames expects")]
    [InlineData("--frames -5", "--frames expects")]
    [InlineData("--frames ten", "--frames expects")]
    [InlineData("--window 1000", "--window expects")]
    [InlineData("--window 1000x", "--window expects")]
    [InlineData("--window 10x10", "--window expects")]
    [InlineData("--window 99999x700", "--window expects")]
    [InlineData("--layout sideways", "--layout expects portrait, landscape or auto")]
    [InlineData("--seed -1", "--seed expects")]
    [InlineData("--seed 18446744073709551616", "--seed expects")]
    [InlineData("--ads sometimes", "--ads expects ready, none or fail-display")]
    [InlineData("--ad-seconds 0", "--ad-seconds expects")]
    [InlineData("--ad-seconds 3601", "--ad-seconds expects")]
    [InlineData("--ad-seconds NaN", "--ad-seconds expects")]
    [InlineData("--frames 5 --frames 6", "--frames is given twice")]
    [InlineData("--stats", "--stats needs a value")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window")]
    [InlineData("--date 2025-02-29", "--date expects a day as YYYY-MM-DD")]
    [InlineData("--date 1/3/2025", "--date expects a day as YYYY-MM-DD")]
    [InlineData("--import a.png", "--import needs two picture files")]
    [InlineData("--import a.png --headless", "--import needs two picture files")]
    [InlineData("--quit-after-script --frames 5", "--quit-after-script needs --script")]
    [InlineData("--export-level 0 a.dtlevel", "--export-level needs the number of a level of your own and a file to write")]
    [InlineData("--export-level a.dtlevel", "--export-level needs the number of a level of your own and a file to write")]
    [InlineData("--open", "--open needs a value")]
    [InlineData("--open a.dtlevel --import a.png b.png", "--import and --open each make a level; give one of them")]
    public void TryParse_BadLine_SaysWhatIsWrong(string line, string message)
    {
        Assert.False(OptionsParser.TryParse(Split(line), out var options, out var error));
        // A refused line gives no options at all, so a caller cannot go on with half-read ones.
        Assert.Null(options);
        // Only part of the message is compared, so rows ending in "expects" leave the wording of
        // the allowed range free to change.
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// One line for each kind of fault: an unknown option, a value out of range and a missing
    /// value. All must end with the same code and point the user to --help on the error writer.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--window 5x5")]
    [InlineData("--frames")]
    public void Run_BadLine_ExitsWithTwoAndAMessage(string line)
    {
        var errors = new StringWriter();

        var code = Program.Run(Split(line), TextWriter.Null, errors);

        Assert.Equal(ExitCode.BadOptions, code);
        Assert.Contains("--help", errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Run_Help_PrintsEveryOptionAndExitsWithZero()
    {
        var output = new StringWriter();

        var code = Program.Run(["--help"], output, TextWriter.Null);

        Assert.Equal(ExitCode.Ok, code);
        // The names are written out by hand, so a new option is checked here only once it is added
        // to this list.
        foreach (var option in new[] { "--data-dir", "--window", "--layout", "--frames", "--screenshot", "--script", "--headless", "--scene", "--debug-spots", "--seed", "--ads", "--ad-seconds", "--ad-debug", "--settings", "--date", "--import", "--open", "--export-level", "--stats", "--version", "--help" })
        {
            Assert.Contains(option, output.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Run_Version_PrintsTheVersionTheWholeBuildSharesAndStops()
    {
        var output = new StringWriter();

        // No window opens and no data folder is made: the version comes before both.
        var code = Program.Run(["--version", "--data-dir", "/proc/no-such-folder"], output, TextWriter.Null);

        Assert.Equal(ExitCode.Ok, code);
        // Read from the test assembly and compared with what the program prints, so the two agree
        // only while every project takes its version from the same place.
        var shared = typeof(OptionsParserTests).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        Assert.Equal($"DoubleTake {shared}{Environment.NewLine}", output.ToString());
        // The anchors allow three numbers and nothing more. A suffix such as "+abc123", which the
        // .NET SDK can append from source control, would fail here.
        Assert.Matches(@"^\d+\.\d+\.\d+$", shared);
    }

    /// <summary>
    /// Dropping empty entries turns the empty line into no arguments rather than one empty
    /// argument. Quotes are not understood, so a value in these tables cannot contain a space.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
