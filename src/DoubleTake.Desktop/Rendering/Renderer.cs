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
/// are premultiplied. Everything is clipped to the canvas; masked items to their clip as well. Each item is drawn
/// by the <see cref="ItemPainter"/>, the <see cref="HiddenItems"/> say what need not be, and the layers are a
/// <see cref="LayerSet"/>.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private static readonly RayColor BackdropTop = new(62, 74, 96, 255);
    private static readonly RayColor BackdropBottom = new(36, 44, 60, 255);

    // A move of less than a quarter of a window pixel is not drawn until it adds up to one.
    private const float StillBelow = 0.25f;

    private TextureCache textures = new();
    private TextPainter text;
    private readonly DrawListDiff diff = new();
    private readonly LayerPlan plan = new();
    private readonly LayerSet layers = new();
    private readonly FrameDamage damage = new();
    private readonly bool keepsFrame;
    private readonly ItemPainter painter = new();
    private readonly List<Rect> covers = [];
    private readonly HiddenItems hidden = new();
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
                layers.FreeAll();
                return work;
            case FrameWork.Draw when diff.AnyChanged && keepsFrame && !wideBefore:
                // Layers pay only for the frames that copy them: a wide change that the frame after may not
                // repeat (pictures coming in) is drawn whole without them, and one that goes on gets them.
                plan.DrawAll(diff.Count);
                layers.FreeAll();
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
        hidden.GatherLater(segments, layers, items, transform, textures);
        for (var i = 0; i < segments.Count; i++)
        {
            covers.Clear();
            covers.AddRange(hidden.LaterThan(i));
            if (layers.Holding(segments[i]) is not { } layer)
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
        layers.Dispose();
        textures.Dispose();
        text.Dispose();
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

    // Layers that still hold a run of the plan are kept; the plan's other runs are drawn into free ones.
    private void AssignLayers()
    {
        var segments = plan.Segments;
        layers.KeepOnly(segments);
        for (var i = 0; i < segments.Count; i++)
        {
            if (segments[i].Cached && layers.Holding(segments[i]) is null && layers.Free() is { } layer)
            {
                BuildInto(layer, segments[i], isBase: i == 0);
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
                textures.Want(sprite.Picture, ItemPainter.Shrink(items[i], sprite, transform.Scale));
            }
        }

        textures.UploadWanted();
    }

    // Draws a run of items, leaving out those hidden by later ones of the run or by the covers already in
    // the list of covers (what is drawn after the run), to which the run's own covers are added.
    private void DrawRun(Segment segment, bool withBackdrop)
    {
        hidden.Find(items, segment, transform, textures, covers);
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
            if (IsEmpty(clip) || hidden.IsHidden(i - segment.Start) || (drawsPart && IsEmpty(damage.DrawnAt(i).Intersect(frameClip))))
            {
                continue;
            }

            if (clip != scissor)
            {
                SetScissor(clip);
            }

            painter.Draw(item, textures, text, canvasHeight, transform.Scale);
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

    private void SetScissor(Rect clip)
    {
        scissor = clip;
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(clip.XMax) - x, (int)MathF.Ceiling(clip.YMax) - y);
    }
}
