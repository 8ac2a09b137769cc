using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Game.Assets;

/// <summary>One level's pictures in the making: the level is worked out first, so its spots are known early, then drawn.</summary>
internal sealed class LevelMaking
{
    /// <summary>
    /// Starts making level <paramref name="level"/> of <paramref name="kind"/> into pictures of <paramref name="pool"/>,
    /// once <paramref name="after"/> is done when it is given; <paramref name="sketchNow"/> works the level out at once
    /// even while the workers are held.
    /// </summary>
    public LevelMaking(ContentWorkers workers, LevelKind kind, int level, PicturePool pool, Task? after = null, bool sketchNow = false)
    {
        Level = level;
        Sketch = (after, sketchNow) switch
        {
            (not null, _) => workers.Then(after, () => LevelCatalogue.Sketch(kind, level)),
            (null, true) => workers.StartNow(() => LevelCatalogue.Sketch(kind, level)),
            _ => workers.Start(() => LevelCatalogue.Sketch(kind, level)),
        };
        Pictures = workers.Then(Sketch, sketch => sketch.Draw(pool));
    }

    /// <summary>The level.</summary>
    public int Level { get; }

    /// <summary>The level worked out.</summary>
    public Task<LevelSketch> Sketch { get; }

    /// <summary>Its two pictures drawn.</summary>
    public Task<LevelPictures> Pictures { get; }

    /// <summary>For a making nobody waits for any more: its pictures go back to <paramref name="pool"/> once drawn.</summary>
    public void Drop(PicturePool pool) => Pictures.ContinueWith(
        drawn =>
        {
            if (drawn.IsCompletedSuccessfully)
            {
                pool.Return(drawn.Result.Main);
                pool.Return(drawn.Result.Altered);
            }
        },
        CancellationToken.None,
        TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);
}
