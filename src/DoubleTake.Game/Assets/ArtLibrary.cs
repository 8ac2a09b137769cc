using DoubleTake.Content.Art;
using DoubleTake.Content.Imaging;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Game.Assets;

/// <summary>
/// UI art drawn once per kind and size, as sprites that live as long as the game, made as small as the window shows
/// them (<see cref="PictureStore.ArtLevel"/>). Art asked for while a scene is built (<see cref="Build"/>) is drawn on
/// the content workers all at once, and the build ends when the last of it is done; art asked for at any other time
/// is drawn before <see cref="Get(UiArtKind, int, int, float)"/> returns.
/// </summary>
public sealed class ArtLibrary
{
    private readonly Engine engine;
    private readonly ContentWorkers workers;
    private readonly Dictionary<(UiArtKind, int, int), Sprite> sprites = [];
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
            var (w, h) = Picture.SizeAt(width, height, level);

            // The picture is the host's from now on, but nothing draws it before the build that asked for it ends.
            var image = UiArt.Blank(kind, w, h);
            var making = workers.Start(() => UiArt.Render(kind, image));
            var picture = engine.Pictures.Create(width, height, level, image.Pixels, finer => DrawAt(kind, width, height, finer));
            sprite = new Sprite(picture, border, kind.ToString());
            sprites[(kind, width, height)] = sprite;
            if (builds == 0)
            {
                ContentWorkers.Finish(making);
            }
            else
            {
                drawing.Add(making);
            }
        }

        return sprite;
    }

    /// <summary>Square art.</summary>
    public Sprite Get(UiArtKind kind, int side) => Get(kind, side, side);

    /// <summary>Runs <paramref name="build"/>, drawing the art it asks for side by side, and returns once all of it is drawn.</summary>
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
                FinishDrawing();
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

    private void FinishDrawing()
    {
        try
        {
            foreach (var making in drawing)
            {
                ContentWorkers.Finish(making);
            }
        }
        finally
        {
            drawing.Clear();
        }
    }
}
