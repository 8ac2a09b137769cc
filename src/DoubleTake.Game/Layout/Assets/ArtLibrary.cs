using DoubleTake.Content.Art;
using DoubleTake.Content.Imaging;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Game.Layout.Assets;

/// <summary>
/// UI art drawn once per kind and size, as sprites that live as long as the game, made as small as the window shows
/// them (<see cref="PictureStore.ArtLevel"/>). A sprite is made at once and its picture drawn when its pixels are
/// first read. For a host that shows pictures (<see cref="PictureStore.OnScreen"/>), <see cref="DrawShown"/> draws the
/// art a scene shows at once and the rest afterwards on the content workers, so a scene's first frame pays only for
/// what it shows. Pieces are drawn one after another on one thread: side by side, each on a thread of its own, a
/// piece costs ten to a hundred times as much.
/// </summary>
public sealed class ArtLibrary
{
    private readonly Engine engine;
    private readonly ContentWorkers workers;
    private readonly Dictionary<(UiArtKind, int, int), Sprite> sprites = [];
    private readonly List<Picture> undrawn = [];

    /// <summary>A library for one engine that draws on <paramref name="workers"/> (the thread pool by default).</summary>
    public ArtLibrary(Engine engine, ContentWorkers? workers = null)
    {
        this.engine = engine;
        this.workers = workers ?? new ContentWorkers();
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
            undrawn.Add(picture);
        }

        return sprite;
    }

    /// <summary>Square art.</summary>
    public Sprite Get(UiArtKind kind, int side) => Get(kind, side, side);

    /// <summary>
    /// Draws the art not drawn yet that the scene on view shows, now, and the rest of it on the workers afterwards.
    /// Without a screen nothing is drawn unless its pixels are read.
    /// </summary>
    public void DrawShown()
    {
        undrawn.RemoveAll(picture => picture.IsDrawn);
        if (!engine.Pictures.OnScreen || undrawn.Count == 0)
        {
            return;
        }

        foreach (var item in engine.DrawNow())
        {
            if (item.Sprite?.Picture is { IsDrawn: false } picture && undrawn.Remove(picture))
            {
                _ = picture.Pixels;
            }
        }

        Picture[] rest = [.. undrawn];
        undrawn.Clear();
        workers.Start(() => DrawAll(rest));
    }

    /// <summary>Content pixels as a sprite of this engine.</summary>
    public Sprite ToSprite(RgbaImage image, string name, float border = 0f) =>
        new(engine.Pictures.Create(image.Width, image.Height, image.Pixels), border, name);

    /// <summary>A palette colour as an engine colour.</summary>
    public static Color Colour(UiColor colour, float alpha = 1f) =>
        new(colour.R / 255f, colour.G / 255f, colour.B / 255f, colour.A / 255f * alpha);

    private static byte[] DrawAt(UiArtKind kind, int width, int height, int level)
    {
        var (w, h) = Picture.SizeAt(width, height, level);
        return UiArt.Render(kind, w, h).Pixels;
    }

    private static void DrawAll(Picture[] pictures)
    {
        foreach (var picture in pictures)
        {
            _ = picture.Pixels;
        }
    }
}
