using System.Collections;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Imaging;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Game.Layout.Assets;

/// <summary>
/// A catalogue's pictures as the level manager indexes them (2n the overlay of level n, 2n+1 its main
/// picture). Reading makes and frees nothing: the scene change makes its level ready, renders the next
/// one ahead and releases the rest, and reading a level that was not made ready is a mistake that throws.
/// </summary>
public sealed class LevelPictureList : IReadOnlyList<Sprite>
{
    private readonly Engine engine;
    private readonly LevelKind kind;
    private readonly int levels;
    private readonly Dictionary<int, ReadyLevel> ready = [];
    private readonly List<int> releasing = [];
    private Task<LevelPictures>? ahead;

    /// <summary>The pictures of one catalogue.</summary>
    public LevelPictureList(Engine engine, LevelKind kind)
    {
        this.engine = engine;
        this.kind = kind;
        levels = kind == LevelKind.Ordinary ? LevelCatalogue.OrdinaryCount : LevelCatalogue.SpecialCount;
    }

    /// <summary>Levels in the catalogue.</summary>
    public int Levels => levels;

    /// <inheritdoc/>
    public int Count => 2 * levels;

    /// <summary>The level being rendered ahead, or -1.</summary>
    public int AheadLevel { get; private set; } = -1;

    /// <inheritdoc/>
    public Sprite this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            if (!ready.TryGetValue(index / 2, out var level))
            {
                throw new InvalidOperationException($"the pictures of {kind} level {index / 2} were not made ready");
            }

            return index % 2 == 0 ? level.Overlay : level.Main;
        }
    }

    /// <summary>Whether a level's pictures are made and not released.</summary>
    public bool IsReady(int level) => ready.ContainsKey(level);

    /// <summary>Makes a level's pictures, taking them from the render ahead when it was that level.</summary>
    public void MakeReady(int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(level, levels);
        if (ready.ContainsKey(level))
        {
            return;
        }

        var pictures = level == AheadLevel && ahead is not null ? ahead.Result : LevelCatalogue.Pictures(kind, level);
        if (level == AheadLevel)
        {
            ahead = null;
            AheadLevel = -1;
        }

        ready[level] = new ReadyLevel(ToSprite(pictures.Main, level, "main"), ToSprite(pictures.Altered, level, "altered"));
    }

    /// <summary>Starts rendering a level in the background, unless it is ready, already under way or past the end.</summary>
    public void RenderAhead(int level)
    {
        if (level < 0 || level >= levels || level == AheadLevel || ready.ContainsKey(level))
        {
            return;
        }

        // Pictures are a pure function of the level, so making them off the main loop is safe; a render
        // ahead of another level that is dropped here just finishes unused.
        AheadLevel = level;
        ahead = Task.Run(() => LevelCatalogue.Pictures(kind, level));
    }

    /// <summary>Releases every ready level's pictures but <paramref name="keep"/>'s (none for -1).</summary>
    public void ReleaseAllBut(int keep)
    {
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
            ready[level].Main.Picture.Release();
            ready[level].Overlay.Picture.Release();
            ready.Remove(level);
        }
    }

    /// <summary>Every picture in index order; throws at the first level that is not ready.</summary>
    public IEnumerator<Sprite> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    /// <inheritdoc/>
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private Sprite ToSprite(RgbaImage image, int level, string what) =>
        new(engine.Pictures.Create(image.Width, image.Height, image.Pixels), 0f, $"{kind} {level} {what}");

    private readonly record struct ReadyLevel(Sprite Main, Sprite Overlay);
}
