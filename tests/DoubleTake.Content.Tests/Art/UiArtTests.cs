/*
 * Checks the UI art renderer through the pixels it returns, read as rows of four bytes with alpha
 * last. Theories run over art kinds and sizes and look at coverage, corners, stretching, flat
 * middles and tint colour; others compare parallel renders with sequential ones and check rejected
 * arguments. The tests share only read-only tables and two pixel readers, so they need no set-up
 * or order.
 */
using DoubleTake.Content.Art;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Tests.Art;

public class UiArtTests
{
    /// <summary>
    /// A square, a wide box, a tall box and a tiny one, so that art which assumes one proportion or
    /// a minimum size fails.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(128, 128), (240, 96), (96, 240), (16, 16)];

    /// <summary>Kinds drawn on the centred square of the smaller side, leaving the rest of a long box empty.</summary>
    private static readonly UiArtKind[] Glyphs =
    [
        .. Enum.GetValues<UiArtKind>().Where(k => k is <= UiArtKind.MarkerFilled or (>= UiArtKind.IconHint and <= UiArtKind.IconMotion)),
        UiArtKind.ButtonRound, UiArtKind.Flare,
    ];

    /// <summary>
    /// Pairs each kind with each size. Kinds come from the enum, so a new one is tested without an
    /// edit here; xUnit finds this method by name and needs it public and static.
    /// </summary>
    public static TheoryData<UiArtKind, int, int> EveryKindAtEverySize()
    {
        var data = new TheoryData<UiArtKind, int, int>();
        foreach (var kind in Enum.GetValues<UiArtKind>())
        {
            foreach (var (width, height) in Sizes)
            {
                data.Add(kind, width, height);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryKindAtEverySize))]
    public void Render_AnySize_FillsTheRequestedSizeWithVisibleArtAndClearCorners(UiArtKind kind, int width, int height)
    {
        var image = UiArt.Render(kind, width, height);

        Assert.Equal((width, height), (image.Width, image.Height));
        // Alpha must exceed 32 to count, so a faint haze does not pass as art. The floor is a
        // twentieth of the box: 12 pixels of 256 at 16 by 16.
        var covered = Enumerable.Range(0, width * height).Count(i => image.Pixels[(i * 4) + 3] > 32);
        Assert.True(covered >= width * height / 20, $"{kind} covers only {covered} pixels");
        // Corners are clear unless listed: each bar is opaque along one edge, and the cut-out has
        // the veil's alpha at all four. A new kind that fills its corners needs its own arm.
        var (top, bottom) = kind switch
        {
            UiArtKind.TopBar => (255, 0),
            UiArtKind.BottomBar => (0, 255),
            UiArtKind.CutOut => (UiPalette.Veil.A, UiPalette.Veil.A),
            _ => (0, 0),
        };
        Assert.Equal([top, top, bottom, bottom], [Alpha(image, 0, 0), Alpha(image, width - 1, 0), Alpha(image, 0, height - 1), Alpha(image, width - 1, height - 1)]);
    }

    [Fact]
    public void Render_Glyph_StaysInsideTheCentredSquare()
    {
        foreach (var kind in Glyphs)
        {
            var image = UiArt.Render(kind, 300, 100);

            for (var y = 0; y < 100; y++)
            {
                for (var x = 0; x < 300; x++)
                {
                    // In a 300 by 100 box the centred square spans x from 100 to 199, so both
                    // outer thirds must be fully clear.
                    if (x is < 100 or >= 200)
                    {
                        Assert.True(Alpha(image, x, y) == 0, $"{kind} draws at {x},{y} outside its square");
                    }
                }
            }
        }
    }

    [Theory]
    [InlineData(UiArtKind.ButtonPill)]
    [InlineData(UiArtKind.LoadingBarFill)]
    [InlineData(UiArtKind.TopBar)]
    [InlineData(UiArtKind.SwitchOff)]
    public void Render_WideSurface_StretchesAcrossTheWholeWidth(UiArtKind kind)
    {
        var image = UiArt.Render(kind, 600, 60);

        // Reads the middle row from x 30 to 569, leaving half the height at each end for rounded
        // caps.
        Assert.All(Enumerable.Range(30, 540), x => Assert.Equal(255, Alpha(image, x, 30)));
    }

    /// <summary>Nine-slice scaling repeats the middle, so it must be one flat colour.</summary>
    [Theory]
    [InlineData(UiArtKind.Panel)]
    [InlineData(UiArtKind.PictureFrame)]
    public void Render_NineSlicePanel_HasAFlatMiddle(UiArtKind kind)
    {
        var image = UiArt.Render(kind, 400, 300);

        var centre = Pixel(image, 200, 150);
        // Starts 60 pixels in from each side to miss borders and corners; a step of 7 samples the
        // middle without reading every pixel.
        for (var y = 60; y < 240; y += 7)
        {
            for (var x = 60; x < 340; x += 7)
            {
                Assert.Equal(centre, Pixel(image, x, y));
            }
        }
    }

    [Theory]
    [InlineData(UiArtKind.Circle)]
    [InlineData(UiArtKind.RoundedRect)]
    public void Render_TintShape_IsPureWhiteWithOpaqueCentre(UiArtKind kind)
    {
        var image = UiArt.Render(kind, 90, 60);

        Assert.Equal(255, Alpha(image, 45, 30));
        for (var i = 0; i < image.Pixels.Length; i += 4)
        {
            // Soft edge pixels must be white too, or a tint would darken the rim. Fully clear
            // pixels show no colour and are skipped.
            if (image.Pixels[i + 3] > 0)
            {
                Assert.Equal((255, 255, 255), (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2]));
            }
        }
    }

    [Fact]
    public void Render_RepeatedOnManyThreadsAtOnce_GivesTheSameBytesEveryTime()
    {
        var kinds = Enum.GetValues<UiArtKind>();
        // ToArray finishes these renders one by one before the parallel run starts, giving a
        // baseline free of overlap.
        var alone = kinds.Select(k => UiArt.Render(k, 72, 48).Pixels).ToArray();
        var together = new byte[kinds.Length * 4][];

        // Each kind is rendered four times, and each iteration writes only its own slot, so no
        // lock is needed.
        Parallel.For(0, together.Length, i => together[i] = UiArt.Render(kinds[i % kinds.Length], 72, 48).Pixels);

        for (var i = 0; i < together.Length; i++)
        {
            Assert.Equal(alone[i % kinds.Length], together[i]);
        }
    }

    [Theory]
    [InlineData(0, 10, "width")]
    [InlineData(10, -1, "height")]
    [InlineData(UiArt.MaxSide + 1, 10, "width")]
    [InlineData(10, UiArt.MaxSide + 1, "height")]
    public void Render_BadSize_ThrowsWithTheSizeInTheMessage(int width, int height, string parameter)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => UiArt.Render(UiArtKind.Panel, width, height));

        Assert.Equal(parameter, error.ParamName);
        // The message must give both sides, even when only one is out of range.
        Assert.Contains($"{width}×{height}", error.Message);
    }

    [Fact]
    public void Render_UnknownKind_Throws()
    {
        // The size is valid, so only the kind can cause the exception.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => UiArt.Render((UiArtKind)999, 10, 10));

        Assert.Equal("kind", error.ParamName);
    }

    /// <summary>
    /// For example, x 2, y 1 in a 300-wide image reads byte (300 + 2) * 4 + 3 = 1211. An x past the
    /// width would read the next row instead of failing.
    /// </summary>
    private static byte Alpha(RgbaImage image, int x, int y) => image.Pixels[(((y * image.Width) + x) * 4) + 3];

    private static (byte, byte, byte, byte) Pixel(RgbaImage image, int x, int y)
    {
        var i = ((y * image.Width) + x) * 4;
        return (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]);
    }
}
