using System.Numerics;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Game.Tests.Layout;

/// <summary>
/// The contrast of each text of a drawn frame against what stands behind it: the frame's items before the text
/// are put together on the CPU, as the window draws them (pictures sampled from their pixels, nine-sliced ones
/// by their fixed borders, tints, clips and horizontal fills), at points over the text's glyphs, and the WCAG
/// ratio of relative luminances is taken at the worst of them.
/// </summary>
internal static class ContrastProbe
{
    // Lato Black's letters are a little over half as wide as they are high, on average.
    private const float LetterWidth = 0.52f;
    private const float LineSpacing = 1.15f;

    /// <summary>
    /// Each text shown, by the object that draws it, with its lowest ratio over its glyphs' places; a text under a
    /// dimmer or a panel drawn after it is not on view, and is left out.
    /// </summary>
    public static IEnumerable<(string Owner, string Text, double Ratio)> Texts(IReadOnlyList<DrawItem> drawn)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            var item = drawn[i];
            if (item.Kind != DrawKind.Text || string.IsNullOrWhiteSpace(item.Text) || IsCovered(drawn, i))
            {
                continue;
            }

            var worst = double.MaxValue;
            foreach (var point in GlyphPoints(item))
            {
                // Where a mask cuts the text off, no letter is drawn.
                if ((item.HasClip && !item.Clip.Contains(point)) || (item.HasRoundClip && !InEllipse(item.RoundClip, point)))
                {
                    continue;
                }

                var behind = Behind(drawn, i, point);
                var text = Over(item.Color, behind);
                worst = Math.Min(worst, Ratio(text, behind));
            }

            if (worst < double.MaxValue)
            {
                yield return (item.Owner.Name, item.Text!, worst);
            }
        }
    }

    /// <summary>WCAG's contrast ratio of two opaque colours.</summary>
    public static double Ratio(Vector3 a, Vector3 b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Vector3 c) => (0.2126 * Linear(c.X)) + (0.7152 * Linear(c.Y)) + (0.0722 * Linear(c.Z));

    private static double Linear(float s) => s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);

    // Points over where each line's letters stand: across its estimated width, over the middle of its letters' height.
    private static IEnumerable<Vector2> GlyphPoints(DrawItem item)
    {
        var lines = item.Text!.Split('\n');
        var size = item.FontSize;
        var box = item.Bounds;
        var block = size + ((lines.Length - 1) * size * LineSpacing);
        var top = box.YMax - ((box.Height - block) / 2f);
        for (var n = 0; n < lines.Length; n++)
        {
            var width = MathF.Min(box.Width, lines[n].Length * LetterWidth * size);
            var left = item.Alignment switch
            {
                TextAlignment.Left => box.X,
                TextAlignment.Right => box.XMax - width,
                _ => box.X + ((box.Width - width) / 2f),
            };
            var lineTop = top - (n * size * LineSpacing);
            for (var row = 0.4f; row <= 0.81f; row += 0.2f)
            {
                for (var across = 0.05f; across <= 0.96f; across += 0.1f)
                {
                    yield return new Vector2(left + (across * width), lineTop - (row * size));
                }
            }
        }
    }

    // Something drawn later over the text's middle, dimming or hiding it.
    private static bool IsCovered(IReadOnlyList<DrawItem> drawn, int text)
    {
        var middle = drawn[text].Bounds.Center;
        for (var i = text + 1; i < drawn.Count; i++)
        {
            if (drawn[i].Kind is not (DrawKind.Text or DrawKind.Line) && Sample(drawn[i], middle) is { A: >= 0.3f })
            {
                return true;
            }
        }

        return false;
    }

    // What the items before the text show at a point, from black up.
    private static Vector3 Behind(IReadOnlyList<DrawItem> drawn, int text, Vector2 point)
    {
        var colour = Vector3.Zero;
        for (var i = 0; i < text; i++)
        {
            var item = drawn[i];
            if (item.Kind is DrawKind.Text or DrawKind.Line || Sample(item, point) is not { } seen)
            {
                continue;
            }

            colour = Over(seen, colour);
        }

        return colour;
    }

    private static Vector3 Over(Color top, Vector3 under) => (new Vector3(top.R, top.G, top.B) * top.A) + (under * (1f - top.A));

    // The item's tinted colour at a point, or null where it draws nothing.
    private static Color? Sample(in DrawItem item, Vector2 point)
    {
        var box = item.Bounds;
        var local = Turn(point - box.Center, -item.Angle) + box.Center;
        if (!box.Contains(local) || (item.HasClip && !item.Clip.Contains(point)) || (item.HasRoundClip && !InEllipse(item.RoundClip, point)))
        {
            return null;
        }

        var u = (local.X - box.X) / box.Width;
        var v = (box.YMax - local.Y) / box.Height;
        if (item.FillMethod == FillMethod.Horizontal && u > item.FillAmount)
        {
            return null;
        }

        if (item.Kind == DrawKind.Solid || item.Sprite is not { } sprite)
        {
            return item.Color;
        }

        var picture = sprite.Picture;
        var (width, height) = Picture.SizeAt(picture.Width, picture.Height, picture.Level);
        var border = sprite.Border * width / picture.Width;
        var x = Slice(u * box.Width, box.Width, width, border);
        var y = Slice(v * box.Height, box.Height, height, border);
        var at = ((Math.Clamp((int)y, 0, height - 1) * width) + Math.Clamp((int)x, 0, width - 1)) * 4;
        var p = picture.Pixels;
        var c = item.Color;
        return new Color(p[at] / 255f * c.R, p[at + 1] / 255f * c.G, p[at + 2] / 255f * c.B, p[at + 3] / 255f * c.A);
    }

    // A nine-sliced picture keeps its borders at their size and stretches the middle; a plain one stretches whole.
    private static float Slice(float at, float drawn, int pixels, float border)
    {
        if (border <= 0f)
        {
            return at / drawn * pixels;
        }

        if (at < border)
        {
            return at;
        }

        if (at > drawn - border)
        {
            return pixels - (drawn - at);
        }

        return border + ((at - border) / (drawn - (2f * border)) * (pixels - (2f * border)));
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    private static bool InEllipse(Rect ellipse, Vector2 point)
    {
        var offset = (point - ellipse.Center) / new Vector2(ellipse.Width / 2f, ellipse.Height / 2f);
        return offset.LengthSquared() <= 1f;
    }
}
