using DoubleTake.Content.Detection;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Tests.Detection;

public sealed class DifferenceDetectorTests
{
    [Fact]
    public void Detect_TwoChangesTooCloseToTellApart_GiveOneSpotCoveringBoth()
    {
        var found = DifferenceDetector.Detect(TestScene.Draw(4), TestScene.Draw(4, 1f, (200, 150), (232, 150)), secondResampled: false).Spots;

        var spot = Assert.Single(found);
        foreach (var (x, y) in new[] { (190f, 140f), (190f, 160f), (242f, 140f), (242f, 160f) })
        {
            Assert.True(((x - spot.X) * (x - spot.X)) + ((y - spot.Y) * (y - spot.Y)) <= spot.Radius * spot.Radius, $"corner ({x}, {y}) outside {spot}");
        }
    }

    [Fact]
    public void Detect_Spots_ComeTopToBottomByTheirCentres()
    {
        // The tall change starts higher than the square but its centre lies lower.
        (float X, float Y)[] tall = [(100, 40), (100, 56), (100, 72)];
        var found = DifferenceDetector.Detect(TestScene.Draw(5), TestScene.Draw(5, 1f, [.. tall, (300, 50), (240, 220)]), secondResampled: false).Spots;

        Assert.Equal([(300f, 50f), (100f, 56f), (240f, 220f)], found.Select(s => (MathF.Round(s.X), MathF.Round(s.Y))));
    }

    [Fact]
    public void Detect_TwoChanges50PixelsApart_StayTwoSpots()
    {
        // At three times the scene's size the squares are 60 pixels wide, and 50 pixels lie between them.
        var found = DifferenceDetector.Detect(TestScene.Draw(4, 3f), TestScene.Draw(4, 3f, (200, 150), (200 + 20 + (50 / 3f), 150)), secondResampled: false).Spots;

        Assert.Equal(2, found.Count);
        Assert.True(found[0].Radius + found[1].Radius <= MathF.Abs(found[0].X - found[1].X), $"{found[0]} and {found[1]} overlap");
    }

    [Fact]
    public void Detect_FaintTintOverAPatch_IsFound()
    {
        var first = TestScene.Draw(4, 3f);
        var second = new RgbaImage(first.Width, first.Height, (byte[])first.Pixels.Clone());
        var (cx, cy, r) = (900, 450, 80);
        for (var y = cy - r; y <= cy + r; y++)
        {
            for (var x = cx - r; x <= cx + r; x++)
            {
                if (((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) <= r * r)
                {
                    var p = ((y * first.Width) + x) * 4;
                    (second.Pixels[p], second.Pixels[p + 1], second.Pixels[p + 2]) = ((byte)Math.Min(255, first.Pixels[p] + 16), (byte)Math.Min(255, first.Pixels[p + 1] + 11), (byte)Math.Max(0, first.Pixels[p + 2] - 6));
                }
            }
        }

        // The tint is faint: about 4 to 5 in OKLab (×100) at the patch's centre.
        var lab = new OkLab();
        var (a, b) = (new float[3], new float[3]);
        lab.Convert(first.Pixels, ((cy * first.Width) + cx) * 4, a, 0);
        lab.Convert(second.Pixels, ((cy * first.Width) + cx) * 4, b, 0);
        var distance = MathF.Sqrt(a.Zip(b, (p, q) => (p - q) * (p - q)).Sum());
        Assert.InRange(distance, 4f, 5f);

        var spot = Assert.Single(DifferenceDetector.Detect(first, second, secondResampled: false).Spots);
        Assert.True(MathF.Abs(spot.X - cx) < r && MathF.Abs(spot.Y - cy) < r, $"{spot} is off the patch");
    }

    public static TheoryData<string> SaturatedTints => ["aligned", "JPEG 70", "turned 0.5°"];

    [Theory]
    [MemberData(nameof(SaturatedTints))]
    public void Detect_FaintTintOnASaturatedLeaf_IsFound(string view)
    {
        // A saturated green leaf with veins; the tint the patch was given lost most of its change of hue to the edge of
        // the gamut (blue cannot fall below 0), and only about 2.5 in OKLab is left, seen over the patch all the same.
        var leaf = Leaf(960, 600, tinted: null);
        var tinted = Leaf(960, 600, tinted: (600, 300, 90));
        Assert.InRange(Distance((108, 191, 19), (124, 197, 1)), 2f, 3f);
        var (first, second) = view switch
        {
            "JPEG 70" => (Jpeg(leaf, 70), Jpeg(tinted, 70)),
            "turned 0.5°" => (Crop(leaf), Turned(tinted, 0.5)),
            _ => (leaf, tinted),
        };

        var spot = Assert.Single(DifferenceDetector.Detect(first, second, secondResampled: false).Spots);
        var (dx, dy) = (spot.X - (view == "turned 0.5°" ? 592 : 600), spot.Y - (view == "turned 0.5°" ? 292 : 300));
        Assert.True((dx * dx) + (dy * dy) < 90 * 90, $"{view}: {spot} is off the patch");
    }

    [Fact]
    public void Detect_ThinStrokesResampledAlmostAPixelAway_AreNoDifference()
    {
        // Fine strokes of every slant over soft shading, as a drawing has, seen through a line-up 0.8 px off:
        // resampling softens every stroke all along it, and changes it by more than a faint tint.
        var scene = Strokes(976, 616);
        var first = PictureScaler.Crop(scene, 8, 8, new SkiaSharp.SKSizeI(960, 600));
        var second = PictureWarp.Warp(scene, Homography.Translation(0.7, 0.45), 8, 8, 960, 600);

        var found = DifferenceDetector.Detect(first, second, secondResampled: true);

        Assert.Empty(found.Spots);
        Assert.True(found.ChangedShare < 0.001f, $"{found.ChangedShare:P1} of the cells changed");
    }

    [Fact]
    public void Detect_NoiseOnBlack_IsNoDifference()
    {
        // The second shot's sensor noise, cut off at black, brightens the black by a step or two of sRGB, which
        // OKLab's own lightness, so steep there, would make a change over the whole dark half.
        var first = Leaf(960, 600, tinted: null);
        for (var p = 0; p < first.Pixels.Length / 2; p++)
        {
            first.Pixels[p] = p % 4 == 3 ? (byte)255 : (byte)0;
        }

        var noise = new Random(5);
        var second = new RgbaImage(first.Width, first.Height, [.. first.Pixels.Select((v, p) => p % 4 == 3 ? v : (byte)Math.Clamp(v + (int)Math.Round(2.5 * Gaussian(noise)), 0, 255))]);

        var found = DifferenceDetector.Detect(first, second, secondResampled: false);

        Assert.Empty(found.Spots);
        Assert.True(found.ChangedShare < 0.001f, $"{found.ChangedShare:P1} of the cells changed");
    }

    [Fact]
    public void Detect_HotPixelsScatteredOverTheShot_AreNoDifference()
    {
        // A sensor's hot pixels, one in 150, each a bright dot on its own: close enough together that the closing
        // which joins the parts of a change would join them into differences that are none.
        var first = TestScene.Draw(4, 2f);
        var pixels = (byte[])first.Pixels.Clone();
        var random = new Random(11);
        for (var n = 0; n < first.Width * first.Height / 150; n++)
        {
            var p = random.Next(first.Width * first.Height) * 4;
            (pixels[p], pixels[p + 1], pixels[p + 2]) = (255, (byte)random.Next(128, 256), 255);
        }

        var found = DifferenceDetector.Detect(first, new RgbaImage(first.Width, first.Height, pixels), secondResampled: false);

        Assert.Empty(found.Spots);
    }

    [Fact]
    public void Detect_SharpEdgesResampledAQuarterPixelAway_AreNoDifference()
    {
        // Black and white bands whose edges a line-up's resampling, a quarter of a pixel off, turns grey: no change.
        var pixels = new byte[488 * 308 * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var shade = (byte)(((i / 4 % 488 / 9) + (i / 4 / 488 / 13)) % 2 == 0 ? 20 : 235);
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (shade, shade, shade, 255);
        }

        var scene = new RgbaImage(488, 308, pixels);
        var first = PictureScaler.Crop(scene, 4, 4, new SkiaSharp.SKSizeI(480, 300));
        var second = PictureWarp.Warp(scene, Homography.Translation(0.25, 0.2), 4, 4, 480, 300);

        var found = DifferenceDetector.Detect(first, second, secondResampled: true);

        Assert.Empty(found.Spots);
        Assert.Equal(0f, found.ChangedShare);
    }

    /// <summary>
    /// A saturated green leaf shaded across, with darker veins at a slant; <paramref name="tinted"/> gives a disc
    /// (centre and radius) tinted as a saturated colour can be, from (108, 191, 19) to (124, 197, 1) at its mid tone.
    /// </summary>
    private static RgbaImage Leaf(int width, int height, (int X, int Y, int R)? tinted)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var (x, y) = (i % width, i / width);
            var shade = (int)(12 * Math.Sin(x / 90.0)) + (((x + (2 * y)) % 70) < 3 ? -25 : 0);
            var (r, g, b) = (108 + shade, 191 + shade, 19 + (shade / 2));
            if (tinted is var (cx, cy, radius) && ((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) <= radius * radius)
            {
                (r, g, b) = (r + 16, g + 6, b - 18);
            }

            (pixels[i * 4], pixels[(i * 4) + 1], pixels[(i * 4) + 2], pixels[(i * 4) + 3]) = (Byte(r), Byte(g), Byte(b), 255);
        }

        return new RgbaImage(width, height, pixels);
    }

    /// <summary>Strokes a pixel or two wide at every slant and in many colours, over soft shading.</summary>
    private static RgbaImage Strokes(int width, int height)
    {
        var info = new SkiaSharp.SKImageInfo(width, height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Opaque);
        using var surface = SkiaSharp.SKSurface.Create(info);
        var canvas = surface.Canvas;
        SkiaSharp.SKColor[] shading = [new(120, 110, 90), new(200, 190, 170)];
        using var paint = new SkiaSharp.SKPaint { IsAntialias = true };
        using (var shader = SkiaSharp.SKShader.CreateLinearGradient(new(0, 0), new(width, height), shading, SkiaSharp.SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            canvas.DrawRect(0, 0, width, height, paint);
            paint.Shader = null;
        }

        var random = new Random(3);
        paint.Style = SkiaSharp.SKPaintStyle.Stroke;
        for (var i = 0; i < 900; i++)
        {
            (paint.Color, paint.StrokeWidth) = (new SkiaSharp.SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)), 1f + random.NextSingle());
            var (x, y, angle) = (random.Next(width), random.Next(height), random.NextDouble() * Math.PI);
            canvas.DrawLine(x, y, x + (float)(120 * Math.Cos(angle)), y + (float)(120 * Math.Sin(angle)), paint);
        }

        var pixels = new byte[width * height * 4];
        surface.ReadPixels(info, System.Runtime.InteropServices.Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), info.RowBytes, 0, 0);
        return new RgbaImage(width, height, pixels);
    }

    private static byte Byte(int value) => (byte)Math.Clamp(value, 0, 255);

    private static double Gaussian(Random random) => Math.Sqrt(-2 * Math.Log(1 - random.NextDouble())) * Math.Cos(2 * Math.PI * random.NextDouble());

    private static float Distance((byte R, byte G, byte B) first, (byte R, byte G, byte B) second)
    {
        var lab = new OkLab();
        var (a, b) = (new float[3], new float[3]);
        lab.Convert([first.R, first.G, first.B, 255], 0, a, 0);
        lab.Convert([second.R, second.G, second.B, 255], 0, b, 0);
        return MathF.Sqrt(a.Zip(b, (p, q) => (p - q) * (p - q)).Sum());
    }

    private static RgbaImage Jpeg(RgbaImage picture, int quality)
    {
        using var bitmap = SkiaSharp.SKBitmap.Decode(TestPictures.Encode(picture, SkiaSharp.SKEncodedImageFormat.Jpeg, quality)).Copy(SkiaSharp.SKColorType.Rgba8888);
        return new RgbaImage(bitmap.Width, bitmap.Height, bitmap.Bytes);
    }

    /// <summary>The picture less an 8-pixel border, as a line-up that turns it keeps.</summary>
    private static RgbaImage Crop(RgbaImage picture) => PictureScaler.Crop(picture, 8, 8, new SkiaSharp.SKSizeI(picture.Width - 16, picture.Height - 16));

    /// <summary>The picture turned by <paramref name="degrees"/> about its centre and resampled, less an 8-pixel border.</summary>
    private static RgbaImage Turned(RgbaImage picture, double degrees)
    {
        var (c, s, cx, cy) = (Math.Cos(degrees * Math.PI / 180), Math.Sin(degrees * Math.PI / 180), picture.Width / 2.0, picture.Height / 2.0);
        var map = new Homography(c, -s, cx - (c * cx) + (s * cy), s, c, cy - (s * cx) - (c * cy), 0, 0, 1);
        return PictureWarp.Warp(picture, map, 8, 8, picture.Width - 16, picture.Height - 16);
    }
}
