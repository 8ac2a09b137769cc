/*
 * Checks the drawing code at pixel level: how SkiaRaster.RenderTwice builds two pictures from
 * shared drawing steps and pooled memory, whether ColorMath's HSL conversions undo each other, and
 * whether each prop's Bounds hold all that PropPainter draws. The tests draw flat colours or
 * single props and read the RGBA bytes directly, four to a pixel.
 */
using DoubleTake.Content.Imaging;
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Pictures.Painting;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Pictures;

public sealed class RenderingTests
{
    [Theory]
    [InlineData(0f, 0f, 16f, 16f)] // at the picture's corner
    [InlineData(20.2f, 20.2f, 36f, 36f)] // its bounds cut through the pixels of its top row and left column
    [InlineData(30.4f, 50.7f, 64f, 64f)] // running off the picture's edges
    public void RenderTwice_OutsideTheRegion_IsTheFirstPicture_InsideItTheUnderDrawingWithTheSecondOverIt(float left, float top, float right, float bottom)
    {
        using var region = new SKPath();
        region.AddRect(new SKRect(left, top, right, bottom));
        // The first callback is the under-drawing and the second goes over it to finish the first
        // picture, here hiding it wholly. The last callback draws over the under-drawing again,
        // but only inside the region of the second picture.
        var (first, second) = SkiaRaster.RenderTwice(
            new PicturePool(64, 64),
            c => c.Clear(new SKColor(10, 200, 90)),
            c => c.Clear(new SKColor(20, 40, 200)),
            region,
            c => Fill(c, new SKRect(0, 0, 28, 64), SKColors.Red));
        for (var i = 0; i < first.Pixels.Length; i += 4)
        {
            var (x, y) = (i / 4 % 64, i / 4 / 64);

            // A pixel is in the region when its centre is.
            var inside = x + 0.5f >= left && x + 0.5f < right && y + 0.5f >= top && y + 0.5f < bottom;
            // Red alone tells the sources apart: 20 is the first picture, 10 the bare
            // under-drawing and 255 the last callback's fill. With a left edge at 20.2, pixel 20
            // is inside, as its centre is 20.5; with a top edge at 50.7, row 50 is outside.
            var expected = !inside ? first.Pixels[i] : x < 28 ? (byte)255 : (byte)10;
            Assert.True(expected == second.Pixels[i], $"pixel {x},{y}: {second.Pixels[i]}, not {expected}");
        }

        // The first picture must show nothing of the region's drawing.
        Assert.All(Enumerable.Range(0, 64 * 64), p => Assert.Equal(20, first.Pixels[p * 4]));
    }

    [Fact]
    public void RenderTwice_TallPictureIntoUsedMemory_HasEveryRowDrawn_AndShapesAcrossBandsWhole()
    {
        // Drawn in bands side by side: a row no band draws would keep what the pool's picture held before.
        const int Rows = 900;
        var pool = new PicturePool(4, Rows);
        var used = pool.Rent();
        // 77 is neither the 10 nor the 255 expected below, so a row left undrawn gives itself
        // away. The picture must go back to the pool before RenderTwice can rent it.
        Array.Fill(used.Pixels, (byte)77);
        pool.Return(used);
        using var nowhere = new SKPath();

        var (first, _) = SkiaRaster.RenderTwice(
            pool,
            c =>
            {
                c.Clear(new SKColor(10, 200, 90));
                Fill(c, new SKRect(0, 200, 4, 300), SKColors.Red);
                Fill(c, new SKRect(0, 500, 4, 800), SKColors.Red);
            },
            _ => { },
            nowhere,
            _ => { });

        for (var y = 0; y < Rows; y++)
        {
            var red = (y >= 200 && y < 300) || (y >= 500 && y < 800);
            // A row is 4 pixels of 4 bytes, so y * 16 is the red byte of its first pixel.
            Assert.True(first.Pixels[y * 16] == (red ? 255 : 10), $"row {y}: {first.Pixels[y * 16]}");
        }
    }

    [Fact]
    public void RenderTwice_TranslucentPicture_ComesOutWithStraightAlpha()
    {
        using var nowhere = new SKPath();
        var (first, _) = SkiaRaster.RenderTwice(new PicturePool(4, 4), c => c.Clear(new SKColor(255, 0, 0, 128)), _ => { }, nowhere, _ => { });
        // Premultiplied bytes would read 128, 0, 0, 128 instead.
        Assert.Equal(new byte[] { 255, 0, 0, 128 }, first.Pixels[..4]);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(120f, 0.5f, 0.5f)]
    [InlineData(300f, 0.8f, 0.3f)]
    public void Hsl_RoundTrip_KeepsTheColour(float hue, float saturation, float lightness)
    {
        var color = ColorMath.Hsl(hue, saturation, lightness);
        var (h, s, l) = ColorMath.ToHsl(color);
        var again = ColorMath.Hsl(h, s, l);
        // Colours are compared, not hue and saturation, because black and greys have no hue to get
        // back. The sum over three channels leaves room for rounding to bytes.
        Assert.InRange(Math.Abs(again.Red - color.Red) + Math.Abs(again.Green - color.Green) + Math.Abs(again.Blue - color.Blue), 0, 3);
    }

    private static void Fill(SKCanvas canvas, SKRect rect, SKColor color)
    {
        using var paint = new SKPaint { Color = color };
        canvas.DrawRect(rect, paint);
    }

    [Fact]
    public void Bounds_EveryKind_CoversEverythingItsPainterDraws()
    {
        // A prop drawn alone on a blank canvas must leave no ink outside its bounds, or spots could cut it off.
        var spills = new List<string>();
        foreach (var kind in Enum.GetValues<PropKind>())
        {
            var shape = PropShapes.Of(kind);
            // A kind without patterns still needs one entry, or it would have no looks and go
            // unchecked.
            var patterns = shape.Patterns.Count > 0 ? shape.Patterns : [Pattern.Plain];
            // byte.MaxValue sets every part's bit, and the count is the full number of slots, so
            // each look draws as much as the kind can show.
            var looks = Enumerable.Range(0, shape.Poses).SelectMany(pose => patterns.Select(pattern => new PropLook(byte.MaxValue, (byte)shape.Slots.Count, pattern, (byte)pose)));
            foreach (var (look, mirrored) in looks.SelectMany(look => new[] { (look, false), (look, true) }))
            {
                var prop = new Prop(kind, 200f, 260f, 120f, new SKColor(200, 60, 60), new SKColor(60, 60, 200), new SKColor(60, 180, 90), mirrored, look, Planes.Middle, -1, -1, 260f, -1);
                var image = SkiaRaster.Render(400, 400, c =>
                {
                    using var ink = new Ink(c) { Night = true };
                    PropPainter.Draw(ink, prop);
                });
                var box = prop.Bounds;
                // Alpha of 8 or less is passed over as too faint to count, and a pixel belongs to
                // the box when its centre does.
                var outside = Enumerable.Range(0, 400 * 400)
                    .Where(p => image.Pixels[(p * 4) + 3] > 8 && !box.Contains((p % 400) + 0.5f, (p / 400) + 0.5f))
                    .Select(p => $"{p % 400},{p / 400}")
                    .ToList();
                if (outside.Count > 0)
                {
                    spills.Add($"{kind} ({look}, mirrored {mirrored}): {outside.Count} px outside {box}, first at {outside[0]}, last at {outside[^1]}");
                }
            }
        }

        Assert.True(spills.Count == 0, string.Join(Environment.NewLine, spills));
    }
}
