using System.Globalization;
using DoubleTake.Content.Detection;
using DoubleTake.Platform.Diagnostics;

namespace DoubleTake.Game.Custom;

/// <summary>
/// Turns two of the player's pictures into a saved custom level: dropped together, or one after the other, or named
/// on the command line. The circles found wait for the player to check them (<see cref="Review"/>), and only
/// <see cref="Keep"/> saves the level. A level file dropped, or named on the command line, is added as it is. The
/// reading, detecting and saving run off the main loop, as a pair of camera photos takes a moment; the main loop asks
/// <see cref="Poll"/> each frame and shows <see cref="Stage"/>, <see cref="Progress"/> and <see cref="Outcome"/>.
/// One import runs at a time; files dropped meanwhile are not taken. The dropped paths are only read.
/// </summary>
public sealed class CustomImporter(CustomLevelLibrary library, ILog log)
{
    private readonly ImportProgress progress = new();
    private Task<ImportOutcome>? running;
    private string? firstPicture;

    /// <summary>Where the import stands.</summary>
    public ImportStage Stage { get; private set; }

    /// <summary>How the last import ended, once it has; while <see cref="ImportStage.Reviewing"/>, the circles to check.</summary>
    public ImportOutcome? Outcome { get; private set; }

    /// <summary>The circles the player is checking, while <see cref="ImportStage.Reviewing"/>.</summary>
    public SpotReview? Review => Stage == ImportStage.Reviewing ? Outcome?.Review : null;

    /// <summary>How far the running import has got, 0 to 1.</summary>
    public float Progress => progress.Value;

    /// <summary>What the running import does, in words for the player.</summary>
    public string Doing { get; private set; } = string.Empty;

    /// <summary>
    /// Each import is waited for as soon as it starts: a run without a window takes no time between frames, and its
    /// scripted taps must not race the worker.
    /// </summary>
    public bool WaitsForWork { get; set; }

    /// <summary>Counts every change of <see cref="Stage"/> and <see cref="Outcome"/>, so a view redraws only on one.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Files dropped on the window: a level file is opened, two pictures start an import, one waits for its partner,
    /// anything else is refused.
    /// </summary>
    public void Drop(IReadOnlyList<string> paths)
    {
        if (Stage is ImportStage.Working or ImportStage.Reviewing)
        {
            log.Debug($"custom import: {paths.Count} dropped file(s) left alone while the last ones are dealt with");
            return;
        }

        var levelFiles = paths.Count(p => p.EndsWith(LevelPackage.Extension, StringComparison.OrdinalIgnoreCase));
        switch (paths.Count)
        {
            case 0:
                return;
            case 1 when levelFiles == 1:
                Open(paths[0]);
                return;
            case 1 when firstPicture is null:
                firstPicture = paths[0];
                Change(ImportStage.WaitingForSecond, null);
                return;
            case 1:
                Start(firstPicture, paths[0]);
                return;
            case 2 when levelFiles == 0:
                Start(paths[0], paths[1]);
                return;
            default:
                firstPicture = null;
                Finish(ImportOutcome.Refused(string.Create(CultureInfo.InvariantCulture, $"Drop two pictures of one scene, or one level file, not {paths.Count} files.")));
                return;
        }
    }

    /// <summary>Starts importing two pictures, unless an import is running.</summary>
    public void Start(string first, string second) => Run("Reading your pictures…", () => Import(first, second));

    /// <summary>Starts adding the level file at <paramref name="path"/> as a new level, unless an import is running.</summary>
    public void Open(string path) => Run("Opening the level file…", () => OpenFile(path));

    /// <summary>Saves the level being checked with the circles that stand, when there are one to nine.</summary>
    public void Keep()
    {
        if (Review is { CanKeep: true } review)
        {
            Run("Saving your level…", () => Save(review.Kept()));
        }
    }

    /// <summary>Drops the level being checked: nothing is saved.</summary>
    public void Cancel()
    {
        if (Stage == ImportStage.Reviewing)
        {
            log.Debug("custom import: no level: the player kept none");
            Change(ImportStage.Idle, null);
        }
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

    /// <summary>Blocks until a running import has ended and takes it in.</summary>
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

    private void Run(string doing, Func<ImportOutcome> work)
    {
        if (Stage == ImportStage.Working)
        {
            return;
        }

        Doing = doing;
        firstPicture = null;
        progress.Report(0f);
        Change(ImportStage.Working, null);
        running = Task.Run(work);
        if (WaitsForWork)
        {
            running.Wait();
        }
    }

    private ImportOutcome Import(string first, string second)
    {
        var result = PictureImport.Import(first, second, progress);
        return result.Succeeded
            ? ImportOutcome.ToReview(new SpotReview(result.Level))
            : ImportOutcome.Refused(result.Refusal.Message, result.Refusal.Reason.ToString());
    }

    private ImportOutcome Save(CustomLevel level)
    {
        try
        {
            return ImportOutcome.Made(library.Save(level), level.Spots.Count);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ImportOutcome.Refused("Your level could not be saved in the data folder.", e.Message);
        }
    }

    private ImportOutcome OpenFile(string path)
    {
        try
        {
            var (id, differences) = library.Open(path);
            return ImportOutcome.Made(id, differences);
        }
        catch (LevelFileException e)
        {
            return ImportOutcome.Refused(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ImportOutcome.Refused("The level could not be saved in the data folder.", e.Message);
        }
    }

    private void Finish(ImportOutcome outcome)
    {
        if (outcome.Review is { } review)
        {
            log.Debug($"custom import: {review.Spots.Count} differences found for the player to check");
            Change(ImportStage.Reviewing, outcome);
            return;
        }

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
