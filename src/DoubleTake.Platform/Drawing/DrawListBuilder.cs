/*
 * Renderers register themselves from Awake and leave in OnDestroy, so the sprite and line lists
 * persist across frames while everything else is rebuilt by Build. Each Build projects world
 * objects through the main camera into a keyed scratch list, sorts it, copies it to Items, then
 * appends the UI in the order it was collected. The engine calls Build near the end of a frame,
 * after updates, destruction and scene loading, so the items reflect the state those steps left
 * behind.
 */
using System.Numerics;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.UI;

namespace DoubleTake.Platform.Drawing;

/// <summary>
/// Turns what is shown into draw items in canvas pixels, back to front: world sprites and lines
/// (by sorting order, then farther first), then the UI canvases. Invisible items (no alpha, no size,
/// nothing filled) are left out, so the list is also the answer to "what can the player see".
/// </summary>
internal sealed class DrawListBuilder
{
    /// <summary>
    /// Sequence breaks ties because List.Sort is unstable; without it, overlapping items of equal
    /// order and depth could swap places between frames. With equal orders, z 5 sorts before z 2,
    /// so the nearer item is painted over the farther one.
    /// </summary>
    private static readonly Comparison<Keyed> BackToFront = static (a, b) =>
    {
        if (a.Order != b.Order)
        {
            return a.Order.CompareTo(b.Order);
        }

        return a.Z != b.Z ? b.Z.CompareTo(a.Z) : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly ScreenInfo screen;
    private readonly CameraSlot cameras;
    private readonly CanvasRegistry canvases;
    /// <summary>
    /// Holds disabled renderers too; they are skipped at each build, so enabling one needs no new
    /// registration.
    /// </summary>
    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<LineRenderer> lines = [];
    private readonly List<Graphic> graphics = [];
    private readonly List<Keyed> world = [];

    public DrawListBuilder(ScreenInfo screen, CameraSlot cameras, CanvasRegistry canvases)
    {
        this.screen = screen;
        this.cameras = cameras;
        this.canvases = canvases;
    }

    /// <summary>
    /// One list instance, cleared and refilled by each Build, so a reference kept across frames
    /// shows the newest frame.
    /// </summary>
    public List<DrawItem> Items { get; } = [];

    public void Add(SpriteRenderer sprite) => sprites.Add(sprite);

    public void Remove(SpriteRenderer sprite) => sprites.Remove(sprite);

    public void Add(LineRenderer line) => lines.Add(line);

    public void Remove(LineRenderer line) => lines.Remove(line);

    public void Build()
    {
        Items.Clear();
        world.Clear();
        // Without an active main camera the world is skipped, but the UI is still drawn.
        if (cameras.Main is { IsActiveAndEnabled: true } camera)
        {
            AddSprites(camera);
            AddLines(camera);
            world.Sort(BackToFront);
            for (var i = 0; i < world.Count; i++)
            {
                Items.Add(world[i].Item);
            }
        }

        AddUi();
    }

    /// <summary>
    /// A FillAmount of 0 hides an item only when a fill method is set.
    /// </summary>
    private static bool Visible(in DrawItem item) =>
        item.Color.A > 0f && item.Bounds.Width > 0f && item.Bounds.Height > 0f
        && (item.FillMethod == FillMethod.None || item.FillAmount > 0f)
        && (!item.HasClip || Overlaps(item.Bounds, item.Clip));

    // An item wholly outside its mask cannot be seen, so it is not drawn either.
    private static bool Overlaps(Rect bounds, Rect clip)
    {
        // Intersect clamps negative sizes to 0, so rectangles that merely touch do not overlap: x
        // 0 to 10 against 10 to 20 gives width 0.
        var shown = bounds.Intersect(clip);
        return shown.Width > 0f && shown.Height > 0f;
    }

    private void AddSprites(Camera camera)
    {
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            if (!sprite.IsActiveAndEnabled || sprite.Sprite is null)
            {
                continue;
            }

            var transform = sprite.Transform;
            var position = transform.Position;
            var scale = transform.LossyScale;
            var centre = camera.WorldToScreenPoint(position);
            // A size of 1 at scale 2 with 100 pixels per unit gives 200 pixels; a negative scale
            // still gives a positive size, as FromCenter takes absolute values.
            var size = new Vector2(sprite.Size.X * scale.X, sprite.Size.Y * scale.Y) * camera.PixelsPerUnit;
            var item = new DrawItem
            {
                Kind = DrawKind.Picture,
                Owner = sprite.GameObject,
                Bounds = Rect.FromCenter(new Vector2(centre.X, centre.Y), size),
                Angle = transform.Angle,
                Color = sprite.Color,
                Sprite = sprite.Sprite,
                FillAmount = 1f,
                HasClip = Clipping.TryGetClip(transform, out var clip, out var round),
                Clip = clip,
                HasRoundClip = round.HasValue,
                RoundClip = round.GetValueOrDefault(),
            };
            if (Visible(item))
            {
                world.Add(new Keyed(sprite.SortingOrder, position.Z, sprite.CreationOrder, item));
            }
        }
    }

    private void AddLines(Camera camera)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // One point makes no segment. Lines bypass Visible, so their alpha is tested here.
            if (!line.IsActiveAndEnabled || line.PositionCount < 2 || line.Color.A <= 0f)
            {
                continue;
            }

            // Must precede reading ScreenPoints, since projecting may replace that array. The item
            // shares the array rather than copying it, and it can be longer than PositionCount
            // after the line shrinks.
            line.Project(camera);
            var item = new DrawItem
            {
                Kind = DrawKind.Line,
                Owner = line.GameObject,
                Bounds = new Rect(0, 0, screen.Width, screen.Height),
                Color = line.Color,
                Points = line.ScreenPoints,
                PointCount = line.PositionCount,
                LineWidth = line.Width * camera.PixelsPerUnit,
                FillAmount = 1f,
            };
            // Lines sort at order 0 by their first point's depth, so sprites of negative order lie
            // beneath them and those of positive order above.
            world.Add(new Keyed(0, line.GetPosition(0).Z, line.CreationOrder, item));
        }
    }

    private void AddUi()
    {
        canvases.Collect(graphics);
        for (var i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            var item = new DrawItem
            {
                Owner = graphic.GameObject,
                Bounds = graphic.ScreenRect,
                Angle = graphic.Transform.Angle,
                Color = graphic.Color,
                FillAmount = 1f,
                HasClip = Clipping.TryGetClip(graphic.Transform, out var clip, out var round),
                Clip = clip,
                HasRoundClip = round.HasValue,
                RoundClip = round.GetValueOrDefault(),
                IsUi = true,
            };
            // Emit receives the item by reference and can change any field, so visibility is
            // judged only afterwards.
            graphic.Emit(ref item);
            if (Visible(item) && (item.Kind != DrawKind.Text || !string.IsNullOrEmpty(item.Text)))
            {
                Items.Add(item);
            }
        }
    }

    /// <summary>
    /// Carries the sort keys beside the item; Item itself is never compared.
    /// </summary>
    private readonly record struct Keyed(int Order, float Z, int Sequence, DrawItem Item);
}
