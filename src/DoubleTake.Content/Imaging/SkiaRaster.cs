using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace DoubleTake.Content.Imaging;

/// <summary>Draws with SkiaSharp and hands the result out as <see cref="RgbaImage"/>.</summary>
internal static class SkiaRaster
{
    // Always as many, whatever the machine: the drawing library's antialiasing depends a little on where it draws,
    // and a level must come out the same everywhere.
    private const int Bands = 4;
    private const int BandRows = 64;

    /// <summary>Runs <paramref name="draw"/> on a transparent canvas of the given size.</summary>
    public static RgbaImage Render(int width, int height, Action<SKCanvas> draw)
    {
        var image = new RgbaImage(width, height, new byte[width * height * 4]);
        Render(image, draw);
        return image;
    }

    /// <summary>Runs <paramref name="draw"/> on a transparent canvas the size of <paramref name="into"/> and leaves the result there.</summary>
    public static void Render(RgbaImage into, Action<SKCanvas> draw)
    {
        using var pinned = new PinnedPicture(into);
        Draw(pinned, canvas =>
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        });
        ToStraight(pinned);
    }

    /// <summary>
    /// Draws <paramref name="under"/>, then <paramref name="first"/> over it, and hands that out as the first picture.
    /// The second picture is the first one but inside <paramref name="region"/> (pixels whose centres it covers),
    /// where <paramref name="second"/> draws over what <paramref name="under"/> alone drew; so whatever lies outside
    /// the region is byte for byte the first picture, and what lies under both is painted only once. The two drawings
    /// over it run side by side. Both pictures are taken from <paramref name="pool"/>, and nothing else of their size.
    /// </summary>
    public static (RgbaImage First, RgbaImage Second) RenderTwice(
        PicturePool pool, Action<SKCanvas> under, Action<SKCanvas> first, SKPath region, Action<SKCanvas> second)
    {
        var below = pool.Rent();
        var one = pool.Rent();
        using (var belowPixels = new PinnedPicture(below))
        using (var onePixels = new PinnedPicture(one))
        {
            DrawInBands(belowPixels, canvas =>
            {
                canvas.Clear(SKColors.Transparent);
                under(canvas);
            });
            below.Pixels.CopyTo(one.Pixels, 0);
            Parallel.Invoke(
                () => Draw(onePixels, first),
                () => Draw(belowPixels, canvas =>
                {
                    canvas.ClipPath(region, SKClipOperation.Intersect, antialias: false);
                    second(canvas);
                }));

            // Only the region's few pixels go through the drawing library; everything else is plain copies.
            CopyOutside(onePixels, belowPixels, region);
            ToStraight(onePixels);
            ToStraight(belowPixels);
        }

        return (one, below);
    }

    /// <summary>
    /// Draws <paramref name="draw"/> into each band of rows of <paramref name="target"/>, the bands side by side: the
    /// drawing library draws on one core, and each band draws only its own rows. The drawing is recorded once and played
    /// back in every band, so its shapes are built once however many bands there are. Bands start on multiples of 64
    /// rows, so gradients dither each row as they would in one drawing.
    /// </summary>
    private static void DrawInBands(PinnedPicture target, Action<SKCanvas> draw)
    {
        var info = target.Premultiplied;
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(info.Width, info.Height)));
        using var picture = recorder.EndRecording();
        var rows = Math.Max(BandRows, (info.Height + Bands - 1) / Bands / BandRows * BandRows);
        Parallel.For(0, (info.Height + rows - 1) / rows, band =>
        {
            var top = band * rows;
            var height = Math.Min(rows, info.Height - top);
            using var surface = SKSurface.Create(info.WithSize(info.Width, height), target.Address + (top * info.RowBytes), info.RowBytes)
                ?? throw new InvalidOperationException($"no canvas over rows {top} to {top + height} of a {info.Width}×{info.Height} picture");
            surface.Canvas.Translate(0f, -top);
            surface.Canvas.DrawPicture(picture);
            surface.Canvas.Flush();
        });
    }

    private static void Draw(PinnedPicture target, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(target.Premultiplied, target.Address, target.Premultiplied.RowBytes)
            ?? throw new InvalidOperationException($"no canvas over a {target.Premultiplied.Width}×{target.Premultiplied.Height} picture");
        draw(surface.Canvas);
        surface.Canvas.Flush();
    }

    /// <summary>
    /// Copies <paramref name="from"/> into <paramref name="into"/> wherever <paramref name="region"/>'s hard-edged clip
    /// does not reach: rows and columns clear of the region's bounds as they are, the rest through the same clip.
    /// </summary>
    private static void CopyOutside(PinnedPicture from, PinnedPicture into, SKPath region)
    {
        var (width, height) = (from.Image.Width, from.Image.Height);
        var bounds = SKRectI.Intersect(SKRectI.Ceiling(region.Bounds, outwards: true), SKRectI.Create(width, height));
        var source = from.Image.Pixels.AsSpan();
        var target = into.Image.Pixels.AsSpan();
        var row = width * 4;
        if (bounds.IsEmpty)
        {
            source.CopyTo(target);
            return;
        }

        source[..(bounds.Top * row)].CopyTo(target);
        source[(bounds.Bottom * row)..].CopyTo(target[(bounds.Bottom * row)..]);
        for (var y = bounds.Top; y < bounds.Bottom; y++)
        {
            var start = y * row;
            source.Slice(start, bounds.Left * 4).CopyTo(target[start..]);
            var right = start + (bounds.Right * 4);
            source[right..(start + row)].CopyTo(target[right..]);
        }

        using var image = SKImage.FromPixels(from.Premultiplied, from.Address, from.Premultiplied.RowBytes);
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        Draw(into, canvas =>
        {
            // The same path cut the same way as the drawing's clip, so it leaves out exactly the pixels drawn afresh.
            canvas.ClipRect(bounds);
            canvas.ClipPath(region, SKClipOperation.Difference, antialias: false);
            canvas.DrawImage(image, 0f, 0f, copy);
        });
    }

    private static void ToStraight(PinnedPicture picture)
    {
        // Where every pixel is opaque, premultiplied and straight alpha are the same bytes.
        var pixels = picture.Image.Pixels;
        if (Opaque(pixels))
        {
            return;
        }

        // Skia only rasterises into premultiplied pictures; a copy of one converts to straight alpha on the way back.
        using var premultiplied = new SKBitmap(picture.Premultiplied);
        pixels.CopyTo(premultiplied.GetPixelSpan());
        premultiplied.PeekPixels().ReadPixels(picture.Straight, picture.Address, picture.Straight.RowBytes, 0, 0);
    }

    private static bool Opaque(ReadOnlySpan<byte> rgba)
    {
        var alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        var mask = new Vector<uint>(alpha);
        var i = 0;
        for (; i <= pixels.Length - Vector<uint>.Count; i += Vector<uint>.Count)
        {
            if (!Vector.EqualsAll(new Vector<uint>(pixels[i..]) & mask, mask))
            {
                return false;
            }
        }

        for (; i < pixels.Length; i++)
        {
            if ((pixels[i] & alpha) != alpha)
            {
                return false;
            }
        }

        return true;
    }
}
