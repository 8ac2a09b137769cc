using System.Collections;
using DoubleTake.Content.Catalogue;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Game.Layout;

/// <summary>
/// A catalogue's pictures as the level manager indexes them (2n the overlay of level n, 2n+1 its main
/// picture), made only when a level is first asked for. The next level is made in the background, and
/// the pictures of a level are released once another level is shown.
/// </summary>
public sealed class LevelPictureList : IReadOnlyList<Sprite>
{
    private readonly Engine engine;
    private readonly LevelKind kind;
    private readonly int levels;
    private int shownLevel = -1;
    private Sprite? shownMain;
    private Sprite? shownOverlay;
    private int aheadLevel = -1;
    private Task<LevelPictures>? ahead;

    /// <summary>The pictures of one catalogue.</summary>
    public LevelPictureList(Engine engine, LevelKind kind)
    {
        this.engine = engine;
        this.kind = kind;
        levels = kind == LevelKind.Ordinary ? LevelCatalogue.OrdinaryCount : LevelCatalogue.SpecialCount;
    }

    /// <inheritdoc/>
    public int Count => 2 * levels;

    /// <inheritdoc/>
    public Sprite this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            Show(index / 2);
            return index % 2 == 0 ? shownOverlay! : shownMain!;
        }
    }

    /// <inheritdoc/>
    public IEnumerator<Sprite> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    /// <inheritdoc/>
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Show(int level)
    {
        if (level == shownLevel)
        {
            return;
        }

        var pictures = level == aheadLevel && ahead is not null ? ahead.Result : LevelCatalogue.Pictures(kind, level);
        shownMain?.Picture.Release();
        shownOverlay?.Picture.Release();
        shownLevel = level;
        shownMain = ToSprite(pictures.Main, "main");
        shownOverlay = ToSprite(pictures.Altered, "altered");
        MakeAhead(level + 1);
    }

    private void MakeAhead(int level)
    {
        if (level >= levels || level == aheadLevel)
        {
            return;
        }

        // Pictures are a pure function of the level, so making them off the main loop is safe.
        aheadLevel = level;
        ahead = Task.Run(() => LevelCatalogue.Pictures(kind, level));
    }

    private Sprite ToSprite(Content.Imaging.RgbaImage image, string what) =>
        new(engine.Pictures.Create(image.Width, image.Height, image.Pixels), 0f, $"{kind} {shownLevel} {what}");
}
