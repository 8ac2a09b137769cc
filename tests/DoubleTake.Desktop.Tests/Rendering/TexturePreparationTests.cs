using DoubleTake.Desktop.Rendering;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Tests.Rendering;

/// <summary>What an upload is made from: the pixels held, halved as far as the upload asks, and art drawn again only when it is wanted finer than it is held.</summary>
public class TexturePreparationTests
{
    private const int Width = 12;
    private const int Height = 8;

    [Theory]
    [InlineData(1, 1, 1, 0, "held")] // made as small as it is shown: uploaded as it is
    [InlineData(1, 2, 1, 0, "held halved")] // shown smaller still: halved, not drawn again
    [InlineData(1, 0, 0, 1, "drawn at 0")] // shown larger: drawn again at full size, and kept so
    [InlineData(0, 1, 0, 0, "held halved")] // a full-size picture halved as before
    public void Prepare_ArtHeldAtALevel_IsDrawnAgainOnlyWhenWantedFiner(int held, int wanted, int keptAt, int redraws, string from)
    {
        var drawn = new List<int>();
        var picture = new PictureStore().Create(Width, Height, held, Art(held), level =>
        {
            drawn.Add(level);
            return Art(level);
        });

        var ready = TextureCache.Prepare(picture, new UploadPlan(wanted, Mipmapped: false));
        try
        {
            var (w, h) = Picture.SizeAt(Width, Height, wanted);
            var source = from == "drawn at 0" ? Art(0) : Art(held);
            var expected = new byte[w * h * 4];
            if (from == "held halved")
            {
                var (sw, sh) = Picture.SizeAt(Width, Height, held);
                MipChain.HalveStraight(source, sw, sh, expected);
            }
            else
            {
                Premultiply.Pixels(source, expected);
            }

            Assert.Equal(redraws, drawn.Count);
            Assert.Equal(keptAt, picture.Level);
            Assert.Equal(wanted, ready.Level);
            Assert.Equal(expected, ready.Uploaded(w, h).ToArray());
        }
        finally
        {
            ready.Free();
        }
    }

    [Fact]
    public void Prepare_PictureThatCannotBeDrawnAgain_IsUploadedFromItsOwnPixels()
    {
        var picture = new PictureStore().Create(Width, Height, Art(0));

        var ready = TextureCache.Prepare(picture, new UploadPlan(0, Mipmapped: true));
        try
        {
            var expected = new byte[Width * Height * 4];
            Premultiply.Pixels(Art(0), expected);
            Assert.Equal(MipChain.Levels(Width, Height), ready.Levels);
            Assert.Equal(expected, ready.Uploaded(Width, Height)[..expected.Length].ToArray());
        }
        finally
        {
            ready.Free();
        }
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(2f, 0)]
    [InlineData(0.6f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.3f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.05f, 2)]
    public void ArtLevelFor_TheWindowsScale_HalvesArtWhileItIsStillShownAtItsSizeOrLarger(float scale, int level)
    {
        Assert.Equal(level, TextureCache.ArtLevelFor(scale));
    }

    // A different picture at each level, so a wrong source shows.
    private static byte[] Art(int level)
    {
        var (w, h) = Picture.SizeAt(Width, Height, level);
        var pixels = new byte[w * h * 4];
        new Random(level + 1).NextBytes(pixels);
        return pixels;
    }
}
