using System.Numerics;
using DoubleTake.Platform;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Drawing;
using Raylib_cs;
using DrawColor = DoubleTake.Platform.Drawing.Color;
using RayColor = Raylib_cs.Color;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list straight into the window through the canvas-to-window transform
/// (no full-screen render texture: that costs a pass and blurs text). Colours and textures are
/// premultiplied. Everything is clipped to the canvas; masked items to their clip as well.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private static readonly RayColor BackdropTop = new(62, 74, 96, 255);
    private static readonly RayColor BackdropBottom = new(36, 44, 60, 255);

    private const int EllipseSegments = 96;

    private readonly TextureCache textures = new();
    private readonly TextPainter text;
    private readonly Vector2[] outline = new Vector2[RadialFill.MaxPoints];
    private Vector2[] points = new Vector2[16];
    private Rect scissor;

    /// <summary>A renderer with the game's font; call once the window is open.</summary>
    public Renderer(ILog log) => text = TextPainter.Load(log);

    /// <summary>Textures held now.</summary>
    public int TextureCount => textures.Count;

    /// <summary>Draws the last frame's draw list, with the backdrop in the bars.</summary>
    public void Draw(Engine engine, in CanvasTransform transform)
    {
        textures.FreeReleased(engine.Pictures);
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), BackdropTop, BackdropBottom);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var canvas = transform.CanvasInWindow;
        SetScissor(canvas);
        Rlgl.PushMatrix();
        Rlgl.Translatef(transform.Origin.X, transform.Origin.Y, 0f);
        Rlgl.Scalef(transform.Scale, transform.Scale, 1f);
        var items = engine.DrawList;
        var height = engine.Screen.Height;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var clip = item.HasClip ? canvas.Intersect(transform.CanvasToWindow(item.Clip)) : canvas;

            // A round clip is drawn as an ellipse of the picture; the scissor keeps it on the picture.
            if (item.HasRoundClip)
            {
                clip = clip.Intersect(transform.CanvasToWindow(item.Bounds));
            }
            if (clip.Width < 0.5f || clip.Height < 0.5f)
            {
                continue;
            }

            if (clip != scissor)
            {
                SetScissor(clip);
            }

            DrawItem(item, height);
        }

        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        textures.Dispose();
        text.Dispose();
    }

    private static RayColor Premultiplied(DrawColor c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new RayColor(
            (byte)((Math.Clamp(c.R, 0f, 1f) * a * 255f) + 0.5f),
            (byte)((Math.Clamp(c.G, 0f, 1f) * a * 255f) + 0.5f),
            (byte)((Math.Clamp(c.B, 0f, 1f) * a * 255f) + 0.5f),
            (byte)((a * 255f) + 0.5f));
    }

    private void SetScissor(Rect clip)
    {
        scissor = clip;
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(clip.XMax) - x, (int)MathF.Ceiling(clip.YMax) - y);
    }

    private void DrawItem(in DrawItem item, float height)
    {
        var tint = Premultiplied(item.Color);
        switch (item.Kind)
        {
            case DrawKind.Picture when item.Sprite is { Picture.IsReleased: false } sprite:
                DrawPicture(item, sprite, height, tint);
                break;
            case DrawKind.Solid:
                DrawSolid(item, height, tint);
                break;
            case DrawKind.Text:
                text.Draw(item, height, tint);
                break;
            case DrawKind.Line:
                DrawLine(item, height, tint);
                break;
        }
    }

    private void DrawPicture(in DrawItem item, Sprite sprite, float height, RayColor tint)
    {
        var texture = textures.Get(sprite.Picture);
        var box = item.Bounds;
        var centre = new Vector2(box.Center.X, height - box.Center.Y);
        var origin = new Vector2(box.Width / 2f, box.Height / 2f);
        switch (item.FillMethod)
        {
            case FillMethod.None when item.HasRoundClip:
                DrawInEllipse(texture.Id, item, height, tint);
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

    private void DrawSolid(in DrawItem item, float height, RayColor tint)
    {
        var box = item.Bounds;
        var centre = new Vector2(box.Center.X, height - box.Center.Y);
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

    private static void Vertex(Vector2 uv, Vector2 centre, Vector2 size, float sin, float cos)
    {
        var local = (uv - RadialFill.Centre) * size;
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(centre.X + (local.X * cos) - (local.Y * sin), centre.Y + (local.X * sin) + (local.Y * cos));
    }

    private void DrawLine(in DrawItem item, float height, RayColor tint)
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
            points[i] = new Vector2(source[i].X, height - source[i].Y);
        }

        Raylib.DrawSplineLinear(points, count, item.LineWidth, tint);
    }
}
