using DoubleTake.Content.Art;
using DoubleTake.Content.Imaging;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Game.Layout.Assets;

/// <summary>UI art drawn once per kind and size, as sprites that live as long as the game.</summary>
public sealed class ArtLibrary
{
    private readonly Engine engine;
    private readonly Dictionary<(UiArtKind, int, int), Sprite> sprites = [];

    /// <summary>A library for one engine.</summary>
    public ArtLibrary(Engine engine) => this.engine = engine;

    /// <summary>The art at a pixel size; <paramref name="border"/> makes it nine-sliced.</summary>
    public Sprite Get(UiArtKind kind, int width, int height, float border = 0f)
    {
        if (!sprites.TryGetValue((kind, width, height), out var sprite))
        {
            sprite = ToSprite(UiArt.Render(kind, width, height), kind.ToString(), border);
            sprites[(kind, width, height)] = sprite;
        }

        return sprite;
    }

    /// <summary>Square art.</summary>
    public Sprite Get(UiArtKind kind, int side) => Get(kind, side, side);

    /// <summary>Content pixels as a sprite of this engine.</summary>
    public Sprite ToSprite(RgbaImage image, string name, float border = 0f) =>
        new(engine.Pictures.Create(image.Width, image.Height, image.Pixels), border, name);

    /// <summary>A palette colour as an engine colour.</summary>
    public static Color Colour(UiColor colour, float alpha = 1f) =>
        new(colour.R / 255f, colour.G / 255f, colour.B / 255f, colour.A / 255f * alpha);
}
