using System.Collections;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Game.Assets;

/// <summary>
/// A catalogue's pictures as the level manager indexes them (2n the overlay of level n, 2n+1 its main picture).
/// Reading makes and frees nothing: the scene change asks for its level, renders the next one ahead and releases
/// the rest, and reading a level that was not asked for is a mistake that throws. A level asked for before its
/// pictures are drawn reads as stand-ins until <see cref="TryDeliver"/> puts the pictures in. Pictures are drawn on
/// the content workers into a pool that a released level gives its pictures back to, so level after level draws
/// into the same memory.
/// </summary>
public sealed class LevelPictureList : IReadOnlyList<Sprite>
{
    private readonly Engine engine;
    private readonly ContentWorkers workers;
    private readonly LevelKind kind;
    private readonly int levels;
    private readonly Picture blank;
    private readonly Dictionary<int, ReadyLevel> ready = [];
    private readonly Dictionary<int, IReadOnlyList<DifferenceSpot>> spots = [];
    private readonly List<int> releasing = [];
    private LevelMaking? coming;
    private (Sprite Main, Sprite Overlay) standIns;
    private LevelMaking? ahead;

    /// <summary>The pictures of one catalogue, drawn on <paramref name="workers"/>; <paramref name="blank"/> is what a stand-in shows.</summary>
    public LevelPictureList(Engine engine, LevelKind kind, Picture blank, ContentWorkers workers)
    {
        this.engine = engine;
        this.kind = kind;
        this.blank = blank;
        this.workers = workers;
        levels = kind == LevelKind.Ordinary ? LevelCatalogue.OrdinaryCount : LevelCatalogue.SpecialCount;
    }

    /// <summary>Levels in the catalogue.</summary>
    public int Levels => levels;

    /// <inheritdoc/>
    public int Count => 2 * levels;

    /// <summary>The level being rendered ahead, or -1.</summary>
    public int AheadLevel => ahead?.Level ?? -1;

    /// <summary>The level asked for whose pictures are still being drawn, or -1.</summary>
    public int ComingLevel => coming?.Level ?? -1;

    /// <summary>The stand-ins the asked-for level reads as until its pictures come, main picture first.</summary>
    public (Sprite Main, Sprite Overlay) StandIns => standIns;

    /// <summary>What the pictures are drawn into.</summary>
    public PicturePool Pool { get; } = new(LevelCatalogue.PictureWidth, LevelCatalogue.PictureHeight);

    /// <inheritdoc/>
    public Sprite this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            if (ready.TryGetValue(index / 2, out var level))
            {
                return index % 2 == 0 ? level.Overlay : level.Main;
            }

            if (index / 2 == ComingLevel)
            {
                return index % 2 == 0 ? standIns.Overlay : standIns.Main;
            }

            throw new InvalidOperationException($"the pictures of {kind} level {index / 2} were not asked for");
        }
    }

    /// <summary>Whether a level's pictures are in and not released.</summary>
    public bool IsReady(int level) => ready.ContainsKey(level);

    /// <summary>
    /// Asks for a level's pictures: they are in at once when they are drawn already (by the render ahead when it was
    /// that level), and read as stand-ins until then.
    /// </summary>
    public void MakeReady(int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(level, levels);
        if (ready.ContainsKey(level) || level == ComingLevel)
        {
            return;
        }

        coming?.Drop(Pool);
        if (level == AheadLevel)
        {
            (coming, ahead) = (ahead, null);
        }
        else
        {
            coming = new LevelMaking(workers, kind, level, Pool);
        }

        if (!TryDeliver())
        {
            standIns = (new Sprite(blank, 0f, $"{kind} {level} main, coming"), new Sprite(blank, 0f, $"{kind} {level} altered, coming"));
        }
    }

    /// <summary>Puts the asked-for level's pictures in once they are drawn; true when nothing is left to come.</summary>
    public bool TryDeliver()
    {
        if (coming is null)
        {
            return true;
        }

        if (!coming.Pictures.IsCompleted)
        {
            return false;
        }

        Deliver();
        return true;
    }

    /// <summary>Waits until the asked-for level's pictures are drawn and puts them in.</summary>
    public void WaitUntilReady()
    {
        if (coming is not null)
        {
            Deliver();
        }
    }

    /// <summary>
    /// Starts rendering a level in the background, after the level asked for when that one is still being drawn,
    /// unless it is in, already under way or past the end.
    /// </summary>
    public void RenderAhead(int level) => RenderAhead(level, sketchNow: false);

    /// <summary>
    /// As <see cref="RenderAhead(int)"/>, but the level is worked out at once, even while the workers are held: for a
    /// scene that places its spots in its first frame.
    /// </summary>
    public void WorkOutAhead(int level) => RenderAhead(level, sketchNow: true);

    /// <summary>Releases every level's pictures but <paramref name="keep"/>'s (none for -1), and gives them back to the pool.</summary>
    public void ReleaseAllBut(int keep)
    {
        if (coming is not null && coming.Level != keep)
        {
            coming.Drop(Pool);
            coming = null;
        }

        releasing.Clear();
        foreach (var level in ready.Keys)
        {
            if (level != keep)
            {
                releasing.Add(level);
            }
        }

        foreach (var level in releasing)
        {
            // The host reads no released picture again, so its pixels are free to be drawn over.
            var pictures = ready[level];
            pictures.Main.Picture.Release();
            pictures.Overlay.Picture.Release();
            Pool.Return(pictures.Drawn.Main);
            Pool.Return(pictures.Drawn.Altered);
            ready.Remove(level);
        }
    }

    /// <summary>A level's five spots: worked out once, by the level's making when it is under way.</summary>
    public IReadOnlyList<DifferenceSpot> Spots(int level)
    {
        if (!spots.TryGetValue(level, out var known))
        {
            var making = level == ComingLevel ? coming : level == AheadLevel ? ahead : null;
            known = making is null ? LevelCatalogue.Spots(kind, level) : workers.Finish(making.Sketch).Spots;
            spots[level] = known;
        }

        return known;
    }

    /// <summary>Every picture in index order; throws at the first level that was not asked for.</summary>
    public IEnumerator<Sprite> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    /// <inheritdoc/>
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void RenderAhead(int level, bool sketchNow)
    {
        if (level < 0 || level >= levels || level == AheadLevel || level == ComingLevel || ready.ContainsKey(level))
        {
            return;
        }

        ahead?.Drop(Pool);
        ahead = new LevelMaking(workers, kind, level, Pool, coming?.Pictures, sketchNow);
    }

    private void Deliver()
    {
        var making = coming!;
        coming = null;
        var drawn = workers.Finish(making.Pictures);
        spots[making.Level] = drawn.Spots;
        ready[making.Level] = new ReadyLevel(ToSprite(drawn.Main, making.Level, "main"), ToSprite(drawn.Altered, making.Level, "altered"), drawn);
    }

    private Sprite ToSprite(RgbaImage image, int level, string what) =>
        new(engine.Pictures.Create(image.Width, image.Height, image.Pixels), 0f, $"{kind} {level} {what}");

    private readonly record struct ReadyLevel(Sprite Main, Sprite Overlay, LevelPictures Drawn);
}
