using System.Numerics;
using DoubleTake.Platform.Drawing;
using Raylib_cs;
using DrawColor = DoubleTake.Platform.Drawing.Color;
using RayColor = Raylib_cs.Color;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// Draws one item of the draw list, in canvas pixels under the renderer's transform: a picture whole, filled part
/// way, nine-sliced, seen through an ellipse or filled round, a solid, text or a line. Colours are premultiplied.
/// </summary>
internal sealed class ItemPainter
{
    private const int EllipseSegments = 96;

    private readonly Vector2[] outline = new Vector2[RadialFill.MaxPoints];
    private Vector2[] points = new Vector2[16];

    /// <summary>
    /// Draws <paramref name="item"/> with the textures of <paramref name="textures"/> and the font of
    /// <paramref name="text"/>, on a canvas <paramref name="canvasHeight"/> pixels high drawn at <paramref name="scale"/>.
    /// </summary>
    public void Draw(in DrawItem item, TextureCache textures, TextPainter text, float canvasHeight, float scale)
    {
        var tint = Premultiplied(item.Color);
        switch (item.Kind)
        {
            case DrawKind.Picture when item.Sprite is { Picture.IsReleased: false } sprite:
                DrawPicture(item, sprite, textures.Get(sprite.Picture, Shrink(item, sprite, scale)), canvasHeight, tint);
                break;
            case DrawKind.Solid:
                DrawSolid(item, canvasHeight, tint);
                break;
            case DrawKind.Text:
                text.Draw(item, canvasHeight, tint);
                break;
            case DrawKind.Line:
                DrawLine(item, canvasHeight, tint);
                break;
        }
    }

    private void DrawPicture(in DrawItem item, Sprite sprite, Texture2D texture, float canvasHeight, RayColor tint)
    {
        var box = item.Bounds;
        var centre = new Vector2(box.Center.X, canvasHeight - box.Center.Y);
        var origin = new Vector2(box.Width / 2f, box.Height / 2f);
        switch (item.FillMethod)
        {
            case FillMethod.None when item.HasRoundClip:
                DrawInEllipse(texture.Id, item, canvasHeight, tint);
                break;
            case FillMethod.Radial360:
                DrawRadial(texture.Id, item, centre, tint);
                break;
            case FillMethod.Horizontal:
                var amount = Math.Clamp(item.FillAmount, 0f, 1f);
                var part = new Rectangle(0, 0, texture.Width * amount, texture.Height);
                Raylib.DrawTexturePro(texture, part, new Rectangle(centre.X, centre.Y, box.Width * amount, box.Height), origin, -item.Angle, tint);
                break;
            case FillMethod.None when sprite.Border > 0f:
                var border = (int)MathF.Round(sprite.Border);
                var patch = new NPatchInfo
                {
                    Source = new Rectangle(0, 0, texture.Width, texture.Height),
                    Left = border,
                    Top = border,
                    Right = border,
                    Bottom = border,
                    Layout = NPatchLayout.NinePatch,
                };
                Raylib.DrawTextureNPatch(texture, patch, new Rectangle(centre.X, centre.Y, box.Width, box.Height), origin, -item.Angle, tint);
                break;
            default:
                var whole = new Rectangle(0, 0, texture.Width, texture.Height);
                Raylib.DrawTexturePro(texture, whole, new Rectangle(centre.X, centre.Y, box.Width, box.Height), origin, -item.Angle, tint);
                break;
        }
    }

    private void DrawSolid(in DrawItem item, float canvasHeight, RayColor tint)
    {
        var box = item.Bounds;
        var centre = new Vector2(box.Center.X, canvasHeight - box.Center.Y);
        var origin = new Vector2(box.Width / 2f, box.Height / 2f);
        switch (item.FillMethod)
        {
            case FillMethod.Radial360:
                DrawRadial(Rlgl.GetTextureIdDefault(), item, centre, tint);
                break;
            default:
                var amount = item.FillMethod == FillMethod.Horizontal ? Math.Clamp(item.FillAmount, 0f, 1f) : 1f;
                Raylib.DrawRectanglePro(new Rectangle(centre.X, centre.Y, box.Width * amount, box.Height), origin, -item.Angle, tint);
                break;
        }
    }

    private void DrawRadial(uint textureId, in DrawItem item, Vector2 centre, RayColor tint)
    {
        var count = RadialFill.Build(item.FillAmount, outline);
        if (count < 2)
        {
            return;
        }

        var size = new Vector2(item.Bounds.Width, item.Bounds.Height);
        var turn = -item.Angle * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(turn);
        // Quads with a repeated corner, as Raylib draws its own textured triangles: a change of
        // mode in Raylib's batch would drop the texture.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 1 < count; i++)
        {
            // The outline runs clockwise on screen; Raylib keeps counter-clockwise faces.
            Vertex(RadialFill.Centre, centre, size, sin, cos);
            Vertex(outline[i + 1], centre, size, sin, cos);
            Vertex(outline[i], centre, size, sin, cos);
            Vertex(outline[i], centre, size, sin, cos);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // The picture seen through an elliptical window: a fan over the ellipse whose texture coordinates
    // place the picture where it stands (turns are not drawn through a window).
    private static void DrawInEllipse(uint textureId, in DrawItem item, float height, RayColor tint)
    {
        var box = item.Bounds;
        var top = height - box.YMax;
        var window = item.RoundClip;
        var centre = new Vector2(window.Center.X, height - window.Center.Y);
        var radii = new Vector2(window.Width / 2f, window.Height / 2f);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i < EllipseSegments; i++)
        {
            // Rising angles run clockwise on the y-down screen; Raylib keeps counter-clockwise faces.
            var from = centre + (radii * Direction(i));
            var to = centre + (radii * Direction(i + 1));
            WindowVertex(centre, box, top);
            WindowVertex(to, box, top);
            WindowVertex(from, box, top);
            WindowVertex(from, box, top);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 Direction(int segment)
    {
        var (sin, cos) = MathF.SinCos(segment * MathF.Tau / EllipseSegments);
        return new Vector2(cos, sin);
    }

    private static void WindowVertex(Vector2 at, Rect box, float top)
    {
        Rlgl.TexCoord2f((at.X - box.X) / box.Width, (at.Y - top) / box.Height);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    private void DrawLine(in DrawItem item, float canvasHeight, RayColor tint)
    {
        var source = item.Points;
        var count = item.PointCount;
        if (source is null || count < 2)
        {
            return;
        }

        if (points.Length < count)
        {
            points = new Vector2[Math.Max(count, points.Length * 2)];
        }

        for (var i = 0; i < count; i++)
        {
            points[i] = new Vector2(source[i].X, canvasHeight - source[i].Y);
        }

        Raylib.DrawSplineLinear(points, count, item.LineWidth, tint);
    }

    /// <summary>How much smaller than its picture a sprite is drawn at <paramref name="scale"/>; a nine-sliced one keeps its border at its own size.</summary>
    public static float Shrink(in DrawItem item, Sprite sprite, float scale) =>
        sprite.Border > 0f ? 1f : MathF.Min(item.Bounds.Width / sprite.Picture.Width, item.Bounds.Height / sprite.Picture.Height) * scale;


    private static RayColor Premultiplied(DrawColor c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new RayColor(
            (byte)((Math.Clamp(c.R, 0f, 1f) * a * 255f) + 0.5f),
            (byte)((Math.Clamp(c.G, 0f, 1f) * a * 255f) + 0.5f),
            (byte)((Math.Clamp(c.B, 0f, 1f) * a * 255f) + 0.5f),
            (byte)((a * 255f) + 0.5f));
    }

    private static void Vertex(Vector2 uv, Vector2 centre, Vector2 size, float sin, float cos)
    {
        var local = (uv - RadialFill.Centre) * size;
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(centre.X + (local.X * cos) - (local.Y * sin), centre.Y + (local.X * sin) + (local.Y * cos));
    }
}
