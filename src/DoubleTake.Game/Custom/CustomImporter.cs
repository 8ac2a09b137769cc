using System.Globalization;
using DoubleTake.Content.Detection;
using DoubleTake.Platform.Diagnostics;

namespace DoubleTake.Game.Custom;

/// <summary>
/// Turns two of the player's pictures into a saved custom level: dropped together, or one after the other, or named
/// on the command line. The reading, detecting and saving run off the main loop, as a pair of camera photos takes a
/// moment; the main loop asks <see cref="Poll"/> each frame and shows <see cref="Stage"/> and <see cref="Outcome"/>.
/// One import runs at a time; pictures dropped meanwhile are not taken. The dropped paths are only read.
/// </summary>
public sealed class CustomImporter(CustomLevelLibrary library, ILog log)
{
    private Task<ImportOutcome>? running;
    private string? firstPicture;

    /// <summary>Where the import stands.</summary>
    public ImportStage Stage { get; private set; }

    /// <summary>How the last import ended, once it has.</summary>
    public ImportOutcome? Outcome { get; private set; }

    /// <summary>Counts every change of <see cref="Stage"/> and <see cref="Outcome"/>, so a view redraws only on one.</summary>
    public int Version { get; private set; }

    /// <summary>Files dropped on the window: two start an import, one waits for its partner, more are refused.</summary>
    public void Drop(IReadOnlyList<string> paths)
    {
        if (Stage == ImportStage.Working)
        {
            log.Debug($"custom import: {paths.Count} dropped file(s) left alone while the last pictures are read");
            return;
        }

        switch (paths.Count)
        {
            case 0:
                return;
            case 1 when firstPicture is null:
                firstPicture = paths[0];
                Change(ImportStage.WaitingForSecond, null);
                return;
            case 1:
                Start(firstPicture, paths[0]);
                return;
            case 2:
                Start(paths[0], paths[1]);
                return;
            default:
                firstPicture = null;
                Finish(ImportOutcome.Refused(string.Create(CultureInfo.InvariantCulture, $"Drop two pictures of one scene, not {paths.Count} files.")));
                return;
        }
    }

    /// <summary>Starts importing two pictures, unless an import is running.</summary>
    public void Start(string first, string second)
    {
        if (Stage == ImportStage.Working)
        {
            return;
        }

        firstPicture = null;
        Change(ImportStage.Working, null);
        running = Task.Run(() => Import(first, second));
    }

    /// <summary>Takes in a finished import; nothing happens, and nothing is allocated, while it runs.</summary>
    public void Poll()
    {
        if (running is not { IsCompleted: true } done)
        {
            return;
        }

        running = null;
        if (done.IsCompletedSuccessfully)
        {
            Finish(done.Result);
            return;
        }

        // A fault of the decoder or the detector itself: the player still hears that no level came of it.
        var fault = done.Exception?.GetBaseException();
        log.Error($"custom import failed: {fault}");
        Finish(ImportOutcome.Refused("These pictures could not be turned into a level.", fault?.Message));
    }

    /// <summary>Blocks until a running import has ended and takes it in, so a run without a window is the same every time.</summary>
    public void Wait()
    {
        running?.Wait();
        Poll();
    }

    /// <summary>The player has seen the outcome, or gave up waiting for a second picture.</summary>
    public void Dismiss()
    {
        if (Stage is ImportStage.Done or ImportStage.WaitingForSecond)
        {
            firstPicture = null;
            Change(ImportStage.Idle, null);
        }
    }

    private ImportOutcome Import(string first, string second)
    {
        var result = PictureImport.Import(first, second);
        if (!result.Succeeded)
        {
            return ImportOutcome.Refused(result.Refusal.Message, result.Refusal.Reason.ToString());
        }

        try
        {
            return ImportOutcome.Made(library.Save(result.Level), result.Level.Spots.Count);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ImportOutcome.Refused("Your level could not be saved in the data folder.", e.Message);
        }
    }

    private void Finish(ImportOutcome outcome)
    {
        log.Debug(outcome.LevelId is { } id
            ? $"custom import: saved custom level {id} with {outcome.Spots} differences"
            : $"custom import: no level: {outcome.Message}{(outcome.Detail is { } detail ? $" ({detail})" : string.Empty)}");
        Change(ImportStage.Done, outcome);
    }

    private void Change(ImportStage stage, ImportOutcome? outcome)
    {
        Stage = stage;
        Outcome = outcome;
        Version++;
    }
}
