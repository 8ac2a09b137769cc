using System.Globalization;
using DoubleTake.Content.Art;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Detection;
using DoubleTake.Content.Imaging;
using DoubleTake.Game.Custom;
using DoubleTake.Game.Daily;
using DoubleTake.Game.Level;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Game.Assets;

/// <summary>
/// The daily puzzle, the custom levels and the endless ones as the level scene shows them: made when a level scene
/// that plays one is built (the day's or the endless level's pictures drawn, a custom level's read and fitted whole
/// into the catalogue's frame, so the level scene lays it out as any other), and released when a scene without it is.
/// The endless level to come is drawn ahead on <paramref name="workers"/>, as the catalogue's next level is.
/// </summary>
public sealed class ExtraLevelPictures(Engine engine, SpotTemplates templates, DailyClock clock, CustomLevelLibrary library, ContentWorkers workers)
{
    // What shows round a custom picture of another shape than the frame.
    private static readonly UiColor Surround = UiPalette.PanelDark;

    // The day's and the endless levels' pictures are drawn into pictures given back by the level played before, as
    // the catalogue's are.
    private readonly PicturePool drawnPool = new(LevelCatalogue.PictureWidth, LevelCatalogue.PictureHeight);
    private DateOnly? readyDay;
    private (RgbaImage Main, RgbaImage Altered)? drawn;
    private (int Number, Task<LevelPictures> Pictures)? endlessAhead;

    /// <summary>The level made ready, for the level manager.</summary>
    public ExtraLevels Levels { get; } = new();

    /// <summary>
    /// Makes the daily, custom or endless level of <paramref name="choice"/> ready; false when a custom level cannot be
    /// read, and then <see cref="ExtraLevels.Problem"/> says why.
    /// </summary>
    public bool MakeReady(LevelChoice choice)
    {
        Levels.Problem = null;
        switch (choice.Kind)
        {
            case PlayKind.Daily:
                MakeDaily(clock.PuzzleDay);
                return true;
            case PlayKind.Endless:
                MakeEndless(choice.Index);
                return true;
            default:
                return MakeCustom(choice.Index);
        }
    }

    /// <summary>Starts drawing endless level <paramref name="number"/> in the background, unless it is ready or under way.</summary>
    public void RenderEndlessAhead(int number)
    {
        if (endlessAhead?.Number == number || Levels.Ready is { Kind: PlayKind.Endless } ready && ready.Index == number)
        {
            return;
        }

        DropEndlessAhead();
        endlessAhead = (number, workers.Start(() => EndlessLevels.Pictures(number, drawnPool)));
    }

    /// <summary>Gives up the endless level drawn ahead: its pictures go back to the pool once drawn.</summary>
    public void DropEndlessAhead()
    {
        if (endlessAhead is not { } ahead)
        {
            return;
        }

        endlessAhead = null;
        ahead.Pictures.ContinueWith(
            done =>
            {
                if (done.IsCompletedSuccessfully)
                {
                    drawnPool.Return(done.Result.Main);
                    drawnPool.Return(done.Result.Altered);
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>Releases the pictures of the level made ready, and the custom level last read.</summary>
    public void Release()
    {
        ReleasePictures();
        library.Forget();
    }

    private void MakeDaily(DateOnly day)
    {
        if (Levels.Ready is { Kind: PlayKind.Daily } && readyDay == day)
        {
            return;
        }

        Release();
        var pictures = DailyPuzzle.Pictures(day, drawnPool);
        var spots = Drawn(pictures);
        var date = day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var practice = clock.IsPractice;
        var title = practice ? "DAILY " + date : "DAILY PUZZLE";
        var description = $"daily puzzle {date}, {DailyPuzzle.ThemeName(day)}{(practice ? ", played for practice: the streak stays as it is" : string.Empty)}";
        Ready(PlayKind.Daily, 0, title, description, pictures.Main, pictures.Altered, spots, practice ? null : day);
        readyDay = day;
    }

    private void MakeEndless(int number)
    {
        if (Levels.Ready is { Kind: PlayKind.Endless } ready && ready.Index == number)
        {
            return;
        }

        Release();
        LevelPictures pictures;
        if (endlessAhead is { } ahead && ahead.Number == number)
        {
            endlessAhead = null;
            pictures = workers.Finish(ahead.Pictures);
        }
        else
        {
            pictures = EndlessLevels.Pictures(number, drawnPool);
        }

        var spots = Drawn(pictures);
        var description = string.Create(CultureInfo.InvariantCulture, $"endless level {number}, {EndlessLevels.ThemeName(number)}");
        Ready(PlayKind.Endless, number, EndlessProgress.Title(number), description, pictures.Main, pictures.Altered, spots, null);
    }

    // The pictures drawn into the pool, to go back to it with the level; their spots as the level scene places them.
    private SpotCircle[] Drawn(LevelPictures pictures)
    {
        drawn = (pictures.Main, pictures.Altered);
        return [.. pictures.Spots.Select(s => new SpotCircle(s.X, s.Y, s.Radius))];
    }

    private bool MakeCustom(int id)
    {
        if (Levels.Ready is { Kind: PlayKind.Custom } ready && ready.Index == id)
        {
            return true;
        }

        // The level as level selection read it, when it was opened from there, is kept and not read again.
        ReleasePictures();
        if (!library.TryRead(id, out var level, out var problem))
        {
            Levels.Problem = problem;
            return false;
        }

        var main = PictureFrame.Fit(level.Main, LevelCatalogue.PictureWidth, LevelCatalogue.PictureHeight, Surround);
        var altered = PictureFrame.Fit(level.Altered, LevelCatalogue.PictureWidth, LevelCatalogue.PictureHeight, Surround);
        var spots = level.Spots.Select(s => new SpotCircle(main.Left + (s.X * main.Scale), main.Top + (s.Y * main.Scale), s.Radius * main.Scale)).ToArray();
        var name = id.ToString(CultureInfo.InvariantCulture);
        Ready(PlayKind.Custom, id, "MY LEVEL " + name, $"custom level {name} with {spots.Length} differences", main.Image, altered.Image, spots, null);
        return true;
    }

    private void ReleasePictures()
    {
        if (Levels.Ready is { } ready)
        {
            ready.Main.Picture.Release();
            ready.Overlay.Picture.Release();
        }

        // The host reads no released picture again, so its pixels are free to be drawn over.
        if (drawn is { } pictures)
        {
            drawnPool.Return(pictures.Main);
            drawnPool.Return(pictures.Altered);
            drawn = null;
        }

        Levels.Ready = null;
        readyDay = null;
    }

    private void Ready(PlayKind kind, int index, string title, string description, RgbaImage main, RgbaImage altered, SpotCircle[] spots, DateOnly? streakDay)
    {
        var (upper, lower) = templates.For(spots);
        Levels.Ready = new ExtraLevel(kind, index, title, description, ToSprite(main, title + " main"), ToSprite(altered, title + " altered"), upper, lower, spots.Length, streakDay);
    }

    private Sprite ToSprite(RgbaImage image, string name) =>
        new(engine.Pictures.Create(image.Width, image.Height, image.Pixels), 0f, name);
}
