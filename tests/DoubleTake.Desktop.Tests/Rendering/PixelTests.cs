/*
 * Compares Premultiply and MipChain with slow reference calculations written out here.
 * Premultiplying is checked against floating-point rounding for each pair of value and alpha, and
 * halving against Average, which works on pixels that are already premultiplied. RandomPicture
 * supplies repeatable input from a seed, with or without transparency. Pictures are byte arrays of
 * four bytes a pixel with alpha last, and a mip chain is one array with its levels one after
 * another, largest first.
 */
using DoubleTake.Desktop.Rendering;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Tests.Rendering;

/// <summary>Premultiplying and halving on the CPU: exact, whatever the path (eight pixels at a time, two at a time, one by one).</summary>
public class PixelTests
{
    [Fact]
    public void Premultiply_EveryValueAndAlpha_RoundsToNearest()
    {
        // One pixel for each of the 65,536 pairs, at index a * 256 + v. The three colour bytes
        // carry different values, so swapped channels show.
        var straight = new byte[256 * 256 * 4];
        for (var a = 0; a < 256; a++)
        {
            for (var v = 0; v < 256; v++)
            {
                var i = ((a * 256) + v) * 4;
                (straight[i], straight[i + 1], straight[i + 2], straight[i + 3]) = ((byte)v, (byte)(255 - v), (byte)(v / 2), (byte)a);
            }
        }

        var premultiplied = new byte[straight.Length];
        Premultiply.Pixels(straight, premultiplied);

        for (var i = 0; i < straight.Length; i += 4)
        {
            var a = straight[i + 3];
            for (var c = 0; c < 3; c++)
            {
                // Value 3 at alpha 128 gives 1.506 and so 2. An exact half cannot occur, since 2 *
                // value * alpha is even and 255 times an odd number is odd, so the midpoint mode
                // never decides a result.
                Assert.Equal(Math.Round(straight[i + c] * a / 255.0, MidpointRounding.AwayFromZero), premultiplied[i + c]);
            }

            Assert.Equal(a, premultiplied[i + 3]);
            Assert.Equal(BitConverter.ToUInt32(premultiplied, i), Premultiply.Pixel(BitConverter.ToUInt32(straight, i)));
        }
    }

    [Theory]
    [InlineData(9, 255, true)]
    [InlineData(9, 254, false)]
    [InlineData(8, 0, false)]
    [InlineData(1, 255, true)]
    public void IsOpaque_OnePixelOtherThanTheRest_DecidesIt(int pixels, byte odd, bool opaque)
    {
        var image = Enumerable.Repeat((byte)255, pixels * 4).ToArray();
        // The last byte is the alpha of the last pixel. With nine pixels that one is left over
        // after a group of eight; with eight it is inside the group.
        image[^1] = odd;

        Assert.Equal(opaque, Premultiply.IsOpaque(image));
    }

    [Theory]
    [InlineData(1440, 900, 11)]
    [InlineData(1, 1, 1)]
    [InlineData(5, 3, 3)]
    [InlineData(2, 64, 7)]
    public void Levels_Size_HalvesDownToOnePixel(int width, int height, int levels)
    {
        // Sides halve rounding down and stop at one: 5 × 3, 2 × 1, 1 × 1 makes three levels.
        Assert.Equal(levels, MipChain.Levels(width, height));
        Assert.Equal(Picture.SizeAt(width, height, levels - 1), (1, 1));
    }

    [Theory]
    [InlineData(16, 8, "opaque")] // pairs only
    [InlineData(13, 7, "opaque")] // an odd pixel at the end of each halved row
    [InlineData(1, 9, "opaque")] // a column of one: used twice
    [InlineData(9, 1, "opaque")] // a row of one
    [InlineData(12, 6, "see-through")] // one by one
    [InlineData(12, 6, "see-through below")] // opaque rows over see-through ones: one by one too
    public void HalveStraight_AnyPicture_IsThePremultipliedAverageOfEachTwoByTwo(int width, int height, string look)
    {
        var straight = RandomPicture(width, height, look != "opaque", seed: width * height);
        if (look == "see-through below")
        {
            for (var i = 3; i < straight.Length; i += 4)
            {
                // i / 4 / width is the row. Even rows become opaque and odd rows get an alpha of 0
                // to 6, so each 2 × 2 block mixes both kinds.
                straight[i] = (i / 4 / width % 2 == 0) ? (byte)255 : (byte)(i % 7);
            }
        }

        var premultiplied = new byte[straight.Length];
        Premultiply.Pixels(straight, premultiplied);
        var (w, h) = Picture.SizeAt(width, height, 1);

        var halved = new byte[w * h * 4];
        MipChain.HalveStraight(straight, width, height, halved);

        // The input is straight but the output is premultiplied, so the expected average is taken
        // after premultiplying. Averaging straight colours would let transparent pixels tint the
        // result.
        Assert.Equal(Average(premultiplied, width, height), halved);
    }

    [Fact]
    public void Fill_FullChain_EachLevelIsTheAverageOfTheOneBefore()
    {
        var (width, height) = (21, 10);
        var levels = MipChain.Levels(width, height);
        // 21 × 10 goes through 10 × 5, 5 × 2 and 2 × 1 to 1 × 1: five levels and 273 pixels, or
        // 1,092 bytes.
        var chain = new byte[MipChain.Bytes(width, height, levels)];
        // Only the first level is written here; Fill reads it and makes the others behind it.
        Premultiply.Pixels(RandomPicture(width, height, seeThrough: true, seed: 7), chain);

        MipChain.Fill(chain, width, height, levels);

        var offset = 0;
        for (var level = 1; level < levels; level++)
        {
            var (w, h) = Picture.SizeAt(width, height, level - 1);
            var source = chain.AsSpan(offset, w * h * 4).ToArray();
            offset += source.Length;
            var expected = Average(source, w, h);
            Assert.Equal(expected, chain.AsSpan(offset, expected.Length).ToArray());
        }

        // The loop leaves offset at the start of the last level, whose single pixel must end the
        // array.
        Assert.Equal(chain.Length, offset + 4);
    }

    private static byte[] RandomPicture(int width, int height, bool seeThrough, int seed)
    {
        var pixels = new byte[width * height * 4];
        new Random(seed).NextBytes(pixels);
        for (var i = 3; i < pixels.Length; i += 4)
        {
            // i runs 3, 7, 11, 15, so i % 3 is zero for one pixel in three, which becomes fully
            // transparent.
            pixels[i] = !seeThrough ? (byte)255 : (byte)(i % 3 == 0 ? 0 : pixels[i]);
        }

        return pixels;
    }

    // The plain definition: each pixel the rounded mean of its 2 × 2, a side of one used twice.
    private static byte[] Average(byte[] pixels, int width, int height)
    {
        var (w, h) = Picture.SizeAt(width, height, 1);
        var result = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                for (var c = 0; c < 4; c++)
                {
                    // Clamping to the last row and column makes a side of one count twice; a
                    // larger odd side loses its last row or column to the rounding down.
                    int At(int px, int py) => pixels[(((Math.Min(py, height - 1) * width) + Math.Min(px, width - 1)) * 4) + c];
                    var sum = At(2 * x, 2 * y) + At((2 * x) + 1, 2 * y) + At(2 * x, (2 * y) + 1) + At((2 * x) + 1, (2 * y) + 1);
                    // Adding 2 before dividing rounds halves up: a sum of 2 gives 1. The largest
                    // sum, 1,020, gives 255, so the cast cannot overflow.
                    result[(((y * w) + x) * 4) + c] = (byte)((sum + 2) / 4);
                }
            }
        }

        return result;
    }
}
