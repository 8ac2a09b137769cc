using System.Numerics;
using System.Runtime.InteropServices;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using Raylib_cs;
using DrawColor = DoubleTake.Platform.Drawing.Color;
using RayColor = Raylib_cs.Color;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list into the window through the canvas-to-window transform, redrawing only
/// what changed: still runs of the list are kept in window-sized layers and copied, the items that changed
/// since the last frame are drawn between them, and a frame without changes is not drawn at all. In a
/// window that keeps its frame (<see cref="FramePresenter.KeepsFrame"/>), a change over a small part of
/// it is drawn there alone, everything under and over it included, with no layers. Colours and textures
/// are premultiplied. Everything is clipped to the canvas; masked items to their clip as well.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private static readonly RayColor BackdropTop = new(62, 74, 96, 255);
    private static readonly RayColor BackdropBottom = new(36, 44, 60, 255);

    private const int EllipseSegments = 96;

    // A move of less than a quarter of a window pixel is not drawn until it adds up to one.
    private const float StillBelow = 0.25f;

    private TextureCache textures = new();
    private TextPainter text;
    private readonly DrawListDiff diff = new();
    private readonly LayerPlan plan = new();
    private readonly Layer[] layers = [new(), new(), new()];
    private readonly FrameDamage damage = new();
    private readonly bool keepsFrame;
    private readonly Vector2[] outline = new Vector2[RadialFill.MaxPoints];
    private readonly List<Rect> covers = [];
    private readonly List<Rect> laterCovers = [];
    private int[] coversAfter = new int[8];
    private Vector2[] points = new Vector2[16];
    private Rect[] runExtents = new Rect[64];
    private Rect[] runCovers = new Rect[64];
    private bool[] hidden = new bool[64];
    private DrawListDiff items;
    private CanvasTransform transform;
    private float canvasHeight;
    private int width;
    private int height;
    private Rect scissor;
    private Rect frameClip;
    private bool drawsPart;
    private bool changedWidelyBefore;

    /// <summary>
    /// A renderer that sets text with <paramref name="text"/>, for a window that keeps its frame between
    /// frames or not (<paramref name="keepsFrame"/>); call once the window is open.
    /// </summary>
    public Renderer(TextPainter text, bool keepsFrame = false)
    {
        this.text = text;
        this.keepsFrame = keepsFrame;
        items = diff;
    }

    /// <summary>Textures held now.</summary>
    public int TextureCount => textures.Count;

    /// <summary>How many times the font's glyphs are halved.</summary>
    public int FontLevel => text.Level;

    /// <summary>Sets text with <paramref name="font"/> from now on, the whole window drawn again with it.</summary>
    public void Use(TextPainter font)
    {
        text.Dispose();
        text = font;
        diff.Reset();
    }

    /// <summary>The window rectangles the frame planned last draws, or null when it draws all of the window.</summary>
    public RectSet? Redrawn => drawsPart ? damage.Area : null;

    /// <summary>
    /// Brings the layers up to date with the engine's last draw list in a window of this size: nothing to do
    /// when nothing differs from the frame shown last, unless <paramref name="present"/> asks for the frame
    /// anyway, which a window that keeps its frame shows again as it is. <paramref name="whole"/> has it
    /// drawn whole, as when something else is drawn over it.
    /// </summary>
    public FrameWork Update(Engine engine, in CanvasTransform fit, int windowWidth, int windowHeight, bool present, bool whole = false)
    {
        textures.FreeReleased(engine.Pictures);
        textures.NextFrame();
        drawsPart = false;
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            // Minimised: nothing to show, and all of it to draw once the window is back.
            diff.Reset();
            return FrameWork.Nothing;
        }

        // A picture uploaded again looks a little different; layers drawn with the old one are redrawn.
        if (whole || fit != transform || windowWidth != width || windowHeight != height || textures.TakeReplaced())
        {
            diff.Reset();
            transform = fit;
            width = windowWidth;
            height = windowHeight;
        }

        frameClip = new Rect(0f, 0f, width, height);
        canvasHeight = engine.Screen.Height;
        diff.Compare(engine.DrawList, StillBelow / transform.Scale);

        // What is drawn is the list as the window will show it, slow changes not yet added up left as they were.
        items = diff;
        if (diff.AllChanged)
        {
            UploadAhead();
        }

        if (diff.AnyChanged)
        {
            FindDamage();
        }

        var work = FrameChoice.For(diff, damage.Pixels / (width * (float)height), keepsFrame, present);
        var wideBefore = changedWidelyBefore;
        changedWidelyBefore = work == FrameWork.Draw && diff.AnyChanged;
        switch (work)
        {
            case FrameWork.DrawPart:
                // Drawn in place, so nothing is kept in layers, whose runs may have changed.
                drawsPart = true;
                FreeLayers();
                return work;
            case FrameWork.Draw when diff.AnyChanged && keepsFrame && !wideBefore:
                // Layers pay only for the frames that copy them: a wide change that the frame after may not
                // repeat (pictures coming in) is drawn whole without them, and one that goes on gets them.
                plan.DrawAll(diff.Count);
                FreeLayers();
                break;
            case FrameWork.Draw when diff.AnyChanged:
                plan.Make(diff);
                break;
            case FrameWork.Draw when plan.DrawsAll:
                // Shown again while still: keep all of it in the base, so later showings only copy.
                plan.Settle(diff.Count);
                break;
            case FrameWork.Nothing or FrameWork.ShowAgain:
                return work;
        }

        AssignLayers();
        return work;
    }

    /// <summary>
    /// Draws one of each kind of item, unseen, into small layers and into a corner of the window, and copies
    /// the layers as frames do: the software rasteriser makes its code for each kind on first use, which is
    /// better done now, while the first scene is still being made, than on the first frames. The code does not
    /// depend on the size drawn at, so the layers are a few pixels across and given back afterwards.
    /// </summary>
    public void WarmUp()
    {
        const int Side = 16;
        var samples = new TextureCache();
        var pictures = new PictureStore();
        var picture = pictures.Create(3, 3, new byte[3 * 3 * 4]);
        var unseen = new DrawColor(0f, 0f, 0f, 0f);
        var box = new Rect(0f, 0f, 3f, 3f);
        DrawItem[] kinds =
        [
            new() { Kind = DrawKind.Picture, Sprite = new Sprite(picture), Bounds = box, Color = unseen },
            new() { Kind = DrawKind.Picture, Sprite = new Sprite(picture), Bounds = new Rect(0f, 0f, 1f, 1f), Color = unseen },
            new() { Kind = DrawKind.Picture, Sprite = new Sprite(picture, 1f), Bounds = box, Color = unseen },
            new() { Kind = DrawKind.Solid, Bounds = box, Color = unseen, FillMethod = FillMethod.Radial360, FillAmount = 0.6f },
            new() { Kind = DrawKind.Solid, Bounds = box, Color = unseen },
            new() { Kind = DrawKind.Text, Text = "Ag", Bounds = box, FontSize = 3f, Color = unseen },
        ];
        var game = textures;
        var sampled = new DrawListDiff();
        sampled.Compare(kinds);
        (items, textures, transform, width, height) = (sampled, samples, CanvasTransform.Fit(Side, Side, Side, Side), Side, Side);
        frameClip = new Rect(0f, 0f, width, height);
        var all = new Segment(0, kinds.Length, Cached: true);
        if (layers[0].Begin(all, width, height, isBase: true))
        {
            covers.Clear();
            DrawRun(all, withBackdrop: true);
            Layer.End();
            layers[0].Draw();
        }

        if (layers[1].Begin(all, width, height, isBase: false))
        {
            covers.Clear();
            DrawRun(all, withBackdrop: false);
            Layer.End();
            layers[1].Area.Add(box);
            layers[1].Draw();
        }

        covers.Clear();
        DrawRun(all, withBackdrop: true);
        Rlgl.DrawRenderBatchActive();
        layers[0].Free();
        layers[1].Free();
        samples.Dispose();
        (items, textures) = (diff, game);
        diff.Reset();
    }

    /// <summary>Draws the frame planned by the last <see cref="Update"/> into the window.</summary>
    public void Compose()
    {
        if (drawsPart)
        {
            ComposeDamage();
            return;
        }

        // Back to front first: what each segment paints over entirely hides what comes before it.
        var segments = plan.Segments;
        laterCovers.Clear();
        if (coversAfter.Length < segments.Count)
        {
            coversAfter = new int[Math.Max(segments.Count, coversAfter.Length * 2)];
        }

        for (var i = segments.Count - 1; i >= 0; i--)
        {
            coversAfter[i] = laterCovers.Count;
            if (LayerHolding(segments[i]) is { } layer)
            {
                laterCovers.AddRange(layer.Covers);
                continue;
            }

            for (var k = segments[i].Start; k < segments[i].End; k++)
            {
                if (Cover(items[k]) is { Width: > 0f, Height: > 0f } cover)
                {
                    laterCovers.Add(cover);
                }
            }
        }

        for (var i = 0; i < segments.Count; i++)
        {
            covers.Clear();
            covers.AddRange(CollectionsMarshal.AsSpan(laterCovers)[..coversAfter[i]]);
            if (LayerHolding(segments[i]) is not { } layer)
            {
                DrawRun(segments[i], withBackdrop: i == 0);
            }
            else if (!layer.IsBase || !Occlusion.Covered(new Rect(0f, 0f, width, height), covers))
            {
                layer.Draw();
            }
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var layer in layers)
        {
            layer.Dispose();
        }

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

    private static void Vertex(Vector2 uv, Vector2 centre, Vector2 size, float sin, float cos)
    {
        var local = (uv - RadialFill.Centre) * size;
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(centre.X + (local.X * cos) - (local.Y * sin), centre.Y + (local.X * sin) + (local.Y * cos));
    }

    // Where the changed items were and are: all of the list is placed anew when it is drawn whole.
    private void FindDamage()
    {
        damage.Begin(items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            if (diff.AllChanged)
            {
                damage.Placed(i, Extent(items[i]));
            }
            else if (diff.IsChanged(i))
            {
                damage.Changed(i, Extent(items[i]));
            }
        }
    }

    // Each changed rectangle drawn again from the backdrop up, with every item that reaches into it.
    private void ComposeDamage()
    {
        var all = new Segment(0, items.Count, Cached: false);
        for (var i = 0; i < damage.Area.Count; i++)
        {
            frameClip = damage.Area[i];
            covers.Clear();
            DrawRun(all, withBackdrop: true);
        }

        frameClip = new Rect(0f, 0f, width, height);
    }

    private void FreeLayers()
    {
        foreach (var layer in layers)
        {
            layer.Free();
        }
    }

    // Layers that still hold a run of the plan are kept; the plan's other runs are drawn into free ones.
    private void AssignLayers()
    {
        var segments = plan.Segments;
        foreach (var layer in layers)
        {
            if (layer.IsValid && !Planned(layer.Range))
            {
                layer.Invalidate();
            }
        }

        for (var i = 0; i < segments.Count; i++)
        {
            if (segments[i].Cached && LayerHolding(segments[i]) is null)
            {
                Build(segments[i], isBase: i == 0);
            }
        }
    }

    private bool Planned(Segment range)
    {
        var segments = plan.Segments;
        for (var i = 0; i < segments.Count; i++)
        {
            if (segments[i].Cached && segments[i] == range)
            {
                return true;
            }
        }

        return false;
    }

    private Layer? LayerHolding(Segment segment)
    {
        if (!segment.Cached)
        {
            return null;
        }

        foreach (var layer in layers)
        {
            if (layer.IsValid && layer.Range == segment)
            {
                return layer;
            }
        }

        return null;
    }

    private void Build(Segment segment, bool isBase)
    {
        foreach (var layer in layers)
        {
            if (!layer.IsValid)
            {
                BuildInto(layer, segment, isBase);
                return;
            }
        }
    }

    private void BuildInto(Layer layer, Segment segment, bool isBase)
    {
        if (!layer.Begin(segment, width, height, isBase))
        {
            return;
        }

        covers.Clear();
        DrawRun(segment, withBackdrop: isBase);
        Layer.End();
        layer.Covers.AddRange(covers);
        if (!isBase)
        {
            for (var i = segment.Start; i < segment.End; i++)
            {
                layer.Area.Add(Extent(items[i]));
            }
        }
    }

    private Rect Extent(in DrawItem item)
    {
        if (item.Kind != DrawKind.Text)
        {
            return ItemExtent.Of(item, transform);
        }

        var (widest, lines) = text.Measure(item);
        return ItemExtent.OfText(item, widest, lines, TextPainter.LineSpacing, transform);
    }

    // A new scene or panel brings several new pictures at once: they are uploaded together, made ready on all cores.
    // What lies outside the canvas is not drawn, so it is not uploaded at the size it would be drawn at.
    private void UploadAhead()
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { Kind: DrawKind.Picture, Sprite: { Picture.IsReleased: false } sprite } && !IsClippedAway(items[i]))
            {
                textures.Want(sprite.Picture, Shrink(items[i], sprite));
            }
        }

        textures.UploadWanted();
    }

    // How much smaller than its picture a sprite is drawn; a nine-sliced one keeps its border at its own size.
    private float Shrink(in DrawItem item, Sprite sprite) =>
        sprite.Border > 0f ? 1f : MathF.Min(item.Bounds.Width / sprite.Picture.Width, item.Bounds.Height / sprite.Picture.Height) * transform.Scale;

    // Draws a run of items, leaving out those hidden by later ones of the run or by the covers already in
    // the list of covers (what is drawn after the run), to which the run's own covers are added.
    private void DrawRun(Segment segment, bool withBackdrop)
    {
        FindHidden(segment);
        if (withBackdrop && !Occlusion.Covered(frameClip, covers))
        {
            SetScissor(frameClip);
            Raylib.DrawRectangleGradientV(0, 0, width, height, BackdropTop, BackdropBottom);
            Raylib.EndScissorMode();
        }

        if (segment.Length == 0)
        {
            return;
        }

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var canvas = transform.CanvasInWindow.Intersect(frameClip);
        SetScissor(canvas);
        Rlgl.PushMatrix();
        Rlgl.Translatef(transform.Origin.X, transform.Origin.Y, 0f);
        Rlgl.Scalef(transform.Scale, transform.Scale, 1f);
        for (var i = segment.Start; i < segment.End; i++)
        {
            var item = items[i];
            var clip = Clip(item).Intersect(frameClip);
            if (IsEmpty(clip) || hidden[i - segment.Start] || (drawsPart && IsEmpty(damage.DrawnAt(i).Intersect(frameClip))))
            {
                continue;
            }

            if (clip != scissor)
            {
                SetScissor(clip);
            }

            DrawItem(item);
        }

        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    // The window pixels an item may paint: the canvas, within its clip.
    private Rect Clip(in DrawItem item)
    {
        var canvas = transform.CanvasInWindow;
        var clip = item.HasClip ? canvas.Intersect(transform.CanvasToWindow(item.Clip)) : canvas;

        // A round clip is drawn as an ellipse of the picture; the scissor keeps it on the picture.
        return item.HasRoundClip ? clip.Intersect(transform.CanvasToWindow(item.Bounds)) : clip;
    }

    private bool IsClippedAway(in DrawItem item) => IsEmpty(Clip(item));

    private static bool IsEmpty(Rect clip) => clip.Width < 0.5f || clip.Height < 0.5f;

    // Marks the items of the run that an opaque item after them covers.
    private void FindHidden(Segment segment)
    {
        var count = segment.Length;
        if (hidden.Length < count)
        {
            var size = Math.Max(count, hidden.Length * 2);
            (runExtents, runCovers, hidden) = (new Rect[size], new Rect[size], new bool[size]);
        }

        for (var i = 0; i < count; i++)
        {
            var item = items[segment.Start + i];
            runExtents[i] = item.Kind == DrawKind.Text ? default : ItemExtent.Of(item, transform);
            runCovers[i] = Cover(item);
        }

        Occlusion.Mark(runExtents.AsSpan(0, count), runCovers.AsSpan(0, count), hidden.AsSpan(0, count), covers);
    }

    // The window pixels an item paints over entirely, or nothing when it lets any of what is beneath show.
    private Rect Cover(in DrawItem item)
    {
        var whole = item.Color.A >= 1f && item.Angle == 0f && !item.HasRoundClip && (item.FillMethod == FillMethod.None || (item.FillMethod == FillMethod.Horizontal && item.FillAmount >= 1f));
        var opaque = item.Kind switch
        {
            DrawKind.Solid => true,
            DrawKind.Picture => item.Sprite is { Picture.IsReleased: false } sprite && textures.IsOpaque(sprite.Picture),
            _ => false,
        };
        if (!whole || !opaque)
        {
            return default;
        }

        var painted = transform.CanvasToWindow(item.Bounds).Intersect(transform.CanvasInWindow);
        return Occlusion.Inside(item.HasClip ? painted.Intersect(transform.CanvasToWindow(item.Clip)) : painted);
    }

    private void SetScissor(Rect clip)
    {
        scissor = clip;
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(clip.XMax) - x, (int)MathF.Ceiling(clip.YMax) - y);
    }

    private void DrawItem(in DrawItem item)
    {
        var tint = Premultiplied(item.Color);
        switch (item.Kind)
        {
            case DrawKind.Picture when item.Sprite is { Picture.IsReleased: false } sprite:
                DrawPicture(item, sprite, tint);
                break;
            case DrawKind.Solid:
                DrawSolid(item, tint);
                break;
            case DrawKind.Text:
                text.Draw(item, canvasHeight, tint);
                break;
            case DrawKind.Line:
                DrawLine(item, tint);
                break;
        }
    }

    private void DrawPicture(in DrawItem item, Sprite sprite, RayColor tint)
    {
        var box = item.Bounds;
        var texture = textures.Get(sprite.Picture, Shrink(item, sprite));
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

    private void DrawSolid(in DrawItem item, RayColor tint)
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

    private void DrawLine(in DrawItem item, RayColor tint)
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
}
