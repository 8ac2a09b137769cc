using SkiaSharp;

namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// A fixture placed in a scene: centred on <see cref="X"/>, standing on <see cref="Y"/>, <see cref="Size"/> pixels
/// wide. Where it lies is chosen with the props, so no prop is ever put on top of it.
/// </summary>
internal readonly record struct Fixture(FixtureKind Kind, float X, float Y, float Size, bool Flip)
{
    /// <summary>The picture area the fixture covers.</summary>
    public SKRect Bounds
    {
        get
        {
            var (up, down) = Kind switch
            {
                FixtureKind.Pond or FixtureKind.FrozenPond => (0.2f, 0.12f),
                FixtureKind.Signpost => (1.05f, 0.06f),
                FixtureKind.Stones => (0.42f, 0.08f),
                FixtureKind.Tumbleweed => (0.75f, 0.1f),
                FixtureKind.SnowDrift => (0.24f, 0.14f),
                FixtureKind.Log => (0.3f, 0.06f),
                FixtureKind.FlowerBed or FixtureKind.LeafPile => (0.2f, 0.15f),
                FixtureKind.Blanket => (0.34f, 0.05f),
                FixtureKind.Sandbox => (0.3f, 0.06f),
                FixtureKind.RopeCoil => (0.36f, 0.16f),
                _ => (0.12f, 0.12f),
            };
            return new SKRect(X - (Size * 0.56f), Y - (up * Size), X + (Size * 0.56f), Y + (down * Size));
        }
    }
}
