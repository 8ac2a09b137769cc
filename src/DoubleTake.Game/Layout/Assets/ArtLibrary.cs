using DoubleTake.Content.Art;
using DoubleTake.Content.Imaging;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Game.Layout.Assets;

/// <summary>
/// UI art drawn once per kind and size, as sprites that live as long as the game, made as small as the window shows
/// them (<see cref="PictureStore.ArtLevel"/>). A sprite is made at once and its picture drawn when its pixels are
/// first read. For a host that shows pictures (<see cref="PictureStore.OnScreen"/>), the art a scene shows when its
/// build ends (<see cref="Build"/>) is drawn then on the content workers, side by side, and the build waits for it;
/// the rest of its art is drawn on the workers afterwards, one piece after another, so the first frame pays only
/// for what it shows.
/// </summary>
public sealed class ArtLibrary
{
    private readonly Engine engine;
    private readonly ContentWorkers workers;
    private readonly Dictionary<(UiArtKind, int, int), Sprite> sprites = [];
    private readonly List<Picture> undrawn = [];
    private readonly List<Task> drawing = [];
    private int builds;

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
    /// Runs <paramref name="build"/>; once the outermost build is over, the art it shows is drawn side by side before
    /// this returns, and the rest is drawn afterwards.
    /// </summary>
    public void Build(Action build)
    {
        builds++;
        try
        {
            build();
        }
        finally
        {
            if (--builds == 0)
            {
                DrawShown();
            }
        }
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

    // Without a screen nothing is drawn unless its pixels are read.
    private void DrawShown()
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
                drawing.Add(workers.Start(() => picture.Pixels));
            }
        }

        try
        {
            foreach (var making in drawing)
            {
                workers.Finish(making);
            }
        }
        finally
        {
            drawing.Clear();
        }

        Picture[] rest = [.. undrawn];
        undrawn.Clear();
        workers.Start(() => DrawAll(rest));
    }

    private static void DrawAll(Picture[] pictures)
    {
        foreach (var picture in pictures)
        {
            _ = picture.Pixels;
        }
    }
}
