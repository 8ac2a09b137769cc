using DoubleTake.Content.Art;
using DoubleTake.Content.Imaging;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Game.Assets;

/// <summary>
/// UI art drawn once per kind and size, as sprites that live as long as the game, made as small as the window shows
/// them (<see cref="PictureStore.ArtLevel"/>). A sprite is made at once and its picture drawn when its pixels are
/// first read: for a host that shows pictures (<see cref="PictureStore.OnScreen"/>), the art a scene shows is drawn
/// when the scene comes on view (<see cref="DrawShown"/>), and the rest when a later frame first shows it, so art
/// that is never shown is never drawn. Given a <see cref="ArtCache"/>, art drawn once is read from it after.
/// </summary>
public sealed class ArtLibrary
{
    private readonly Engine engine;
    private readonly ArtCache? cache;
    private readonly Dictionary<(UiArtKind, int, int), Sprite> sprites = [];

    /// <summary>The art of <paramref name="engine"/>, drawn every run.</summary>
    public ArtLibrary(Engine engine)
        : this(engine, null)
    {
    }

    internal ArtLibrary(Engine engine, ArtCache? cache)
    {
        this.engine = engine;
        this.cache = cache;
    }

    /// <summary>The art at a pixel size; <paramref name="border"/> makes it nine-sliced.</summary>
    public Sprite Get(UiArtKind kind, int width, int height, float border = 0f)
    {
        if (!sprites.TryGetValue((kind, width, height), out var sprite))
        {
            // Made as small as the window shows it, and drawn again finer if it is shown larger; a nine-sliced
            // sprite keeps its border at full size, so it is made at full size.
            var level = border > 0f ? 0 : engine.Pictures.ArtLevel;
            UiArt.Check(kind, width, height);
            var picture = engine.Pictures.Create(width, height, level, at => DrawAt(kind, width, height, at));
            sprite = new Sprite(picture, border, kind.ToString());
            sprites[(kind, width, height)] = sprite;
        }

        return sprite;
    }

    /// <summary>Square art.</summary>
    public Sprite Get(UiArtKind kind, int side) => Get(kind, side, side);

    /// <summary>
    /// Draws the pictures not drawn yet that the scene on view shows, one after another on this thread: side by side,
    /// each on a thread of its own, a piece costs ten to a hundred times as much. Without a screen nothing is drawn
    /// unless its pixels are read.
    /// </summary>
    public void DrawShown()
    {
        if (!engine.Pictures.OnScreen)
        {
            return;
        }

        foreach (var item in engine.DrawNow())
        {
            if (item.Sprite?.Picture is { IsDrawn: false } picture)
            {
                _ = picture.Pixels;
            }
        }
    }

    /// <summary>Content pixels as a sprite of this engine.</summary>
    public Sprite ToSprite(RgbaImage image, string name, float border = 0f) =>
        new(engine.Pictures.Create(image.Width, image.Height, image.Pixels), border, name);

    /// <summary>A palette colour as an engine colour.</summary>
    public static Color Colour(UiColor colour, float alpha = 1f) =>
        new(colour.R / 255f, colour.G / 255f, colour.B / 255f, colour.A / 255f * alpha);

    private byte[] DrawAt(UiArtKind kind, int width, int height, int level)
    {
        var (w, h) = Picture.SizeAt(width, height, level);
        if (cache?.Read(kind, w, h) is { } kept)
        {
            return kept;
        }

        var pixels = UiArt.Render(kind, w, h).Pixels;
        cache?.Keep(kind, w, h, pixels);
        return pixels;
    }
}
