namespace DoubleTake.Desktop.Tests;

/// <summary>A store that cannot be written is played, and the player is told on screen, not only in the log.</summary>
[Collection(HeadlessGame.Name)]
public sealed class NotSavingRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("doubletake-unsaved-").FullName;

    private string DbPath => Path.Combine(folder, "doubletake.db");

    public static TheoryData<string> Refusals => ["read-only store file", "no store file can be made"];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Run_OnAStoreThatCannotBeWritten_ShowsTheToastOnLevelSelectionOnce(string refusal)
    {
        Refuse(refusal);

        var code = Program.Run(["--headless", "--scene", "Level Selection", "--frames", "400", "--data-dir", folder], TextWriter.Null, TextWriter.Null);

        Assert.Equal(ExitCode.Ok, code);
        var log = File.ReadAllLines(Path.Combine(folder, "doubletake.log"));
        Assert.Single(log, line => line == "DEBUG toast: PROGRESS IS NOT BEING SAVED");
        Assert.DoesNotContain(log, line => line.Contains("PROGRESS SAVED", StringComparison.Ordinal));
    }

    private void Refuse(string refusal)
    {
        if (refusal == "no store file can be made")
        {
            Directory.CreateDirectory(DbPath);
            return;
        }

        StoreFile.Seed(DbPath, "INTEGER", ("IsGameAlreadyPlayed", 1), ("level", 1), ("unlockedLevel", 0));
        using var file = File.Open(DbPath, FileMode.Open, FileAccess.ReadWrite);

        // A write version above 2 makes SQLite treat the file as read-only, even for root.
        file.Position = 18;
        file.WriteByte(3);
    }
}
