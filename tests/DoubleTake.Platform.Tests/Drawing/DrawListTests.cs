/*
 * Checks which items the engine puts in its draw list, in what order, and with what bounds and
 * clip. The constructor makes one shared sprite and a canvas; the Sprite and Image helpers add
 * world and UI objects to them. Each test builds its objects, runs a frame, and then reads the
 * list through Drawn or Names.
 */
using System.Numerics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Tests.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Platform.Tests.Drawing;

public class DrawListTests
{
    private readonly TestWorld world = new();
    private readonly Sprite sprite;
    private readonly Transform canvas;

    public DrawListTests()
    {
        // Two by two pixels at four bytes each need the 16 bytes.
        sprite = new Sprite(world.Engine.Pictures.Create(2, 2, new byte[16]), name: "dot");
        var root = world.Create("Canvas");
        root.AddComponent<Canvas>();
        canvas = root.Transform;
    }

    private IReadOnlyList<DrawItem> Drawn => world.Engine.DrawList;

    [Fact]
    public void WorldSprite_IsProjectedThroughTheCamera()
    {
        var renderer = Sprite("Card", new Vector3(1f, -2f, 0f));
        renderer.Size = new Vector2(2f, 1f);
        renderer.Transform.LocalScale = new Vector3(1.5f, 1f, 1f);
        renderer.Transform.LocalAngle = 30f;

        world.Frames(1);

        var item = Assert.Single(Drawn);
        // The centre is 540 + 120 across and 960 - 240 up. The width is 2 × 1.5 units, or 360
        // pixels, and the height one unit, or 120; half of each is taken off to reach the corner.
        // The 30° turn is reported apart and does not widen the bounds.
        Assert.Equal(new Rect(540f + 120f - 180f, 960f - 240f - 60f, 360f, 120f), item.Bounds);
        Assert.Equal(DrawKind.Picture, item.Kind);
        Assert.Same(sprite, item.Sprite);
        Assert.Equal(30f, item.Angle);
        Assert.False(item.IsUi);
    }

    /// <summary>
    /// Sorting order wins over depth: "Order -1" is the nearest to the camera yet comes first, and
    /// "Order 1" is the farthest yet comes last. Depth decides only between the two of order 0,
    /// where z = 3 precedes z = -1.
    /// </summary>
    [Fact]
    public void WorldSprites_SortBySortingOrderThenFartherFirst()
    {
        Sprite("Front Order 0", new Vector3(0f, 0f, -1f));
        Sprite("Order 1", new Vector3(0f, 0f, 5f)).SortingOrder = 1;
        Sprite("Back Order 0", new Vector3(0f, 0f, 3f));
        Sprite("Order -1", new Vector3(0f, 0f, -5f)).SortingOrder = -1;

        world.Frames(1);

        Assert.Equal(["Order -1", "Back Order 0", "Front Order 0", "Order 1"], Names());
    }

    [Fact]
    public void Ui_IsDrawnAfterTheWorldInHierarchyOrder()
    {
        var panel = Image("Panel", new Vector2(540f, 960f));
        Image("Label Back", new Vector2(540f, 960f), panel.Transform);
        Image("Sibling", new Vector2(100f, 100f));
        var upper = world.Create("Upper Canvas");
        upper.AddComponent<Canvas>().SortingOrder = 2;
        Image("Popup", new Vector2(540f, 960f), upper.Transform);
        // Created last but expected first, so creation order cannot be what puts the world below
        // the UI.
        Sprite("World", Vector3.Zero);

        world.Frames(1);

        Assert.Equal(["World", "Panel", "Label Back", "Sibling", "Popup"], Names());
        // An image is 100 by 100 by default and centred on its position, hence 540 - 50 and 960 -
        // 50.
        Assert.Equal(new Rect(490f, 910f, 100f, 100f), Drawn[1].Bounds);
        Assert.All(Drawn.Skip(1), i => Assert.True(i.IsUi));
    }

    /// <summary>
    /// Each object but the last is invisible for its own reason: no alpha, inactive, no fill, no
    /// width, no text or disabled. The shown text proves that the frame did draw something.
    /// </summary>
    [Fact]
    public void InvisibleItems_AreLeftOut()
    {
        Sprite("Clear Sprite", Vector3.Zero).Color = Color.Clear;
        Image("Clear Image", Vector2.One).Color = Color.White.WithAlpha(0f);
        Image("Hidden", Vector2.One).GameObject.SetActive(false);
        var empty = Image("Unfilled", Vector2.One);
        empty.FillMethod = FillMethod.Radial360;
        empty.FillAmount = 0f;
        Image("Flat", Vector2.One).Size = new Vector2(0f, 10f);
        world.Create("Blank Text", canvas).AddComponent<Text>();
        Sprite("Off", Vector3.Zero).Enabled = false;
        var text = world.Create("Shown Text", canvas).AddComponent<Text>();
        text.Value = "Level 1";

        world.Frames(1);

        Assert.Equal(["Shown Text"], Names());
        Assert.Equal(["Level 1"], world.Host.TextsShown());
    }

    /// <summary>
    /// The window spans 440 to 640 across and 910 to 1010 up. "Edge" spans 590 to 690, so it stays
    /// in the list with a clip, while "Outside" does not touch the window and is left out. "Free"
    /// has the same position as "Outside" but is not under the mask, so it is kept unclipped.
    /// </summary>
    [Fact]
    public void Mask_ClipsItsDescendantsToItsRectangle()
    {
        var window = world.Create("Window", canvas);
        window.Transform.Position = new Vector3(540f, 960f, 0f);
        window.AddComponent<Mask>().Size = new Vector2(200f, 100f);
        Image("Inside", new Vector2(540f, 960f), window.Transform);
        Image("Outside", new Vector2(100f, 100f), window.Transform);
        Image("Edge", new Vector2(640f, 960f), window.Transform);
        Image("Free", new Vector2(100f, 100f));

        world.Frames(1);

        Assert.Equal(["Inside", "Edge", "Free"], Names());
        Assert.All(Drawn.Take(2), i => Assert.Equal(new Rect(440f, 910f, 200f, 100f), i.Clip));
        Assert.All(Drawn.Take(2), i => Assert.True(i.HasClip));
        Assert.False(Drawn[2].HasClip);
    }

    [Fact]
    public void Mask_Disabled_ClipsNothing()
    {
        var window = world.Create("Window", canvas);
        window.Transform.Position = new Vector3(540f, 960f, 0f);
        window.AddComponent<Mask>().Enabled = false;
        Image("Inside", new Vector2(100f, 100f), window.Transform);

        world.Frames(1);

        // Assert.Single also shows that the window adds no item of its own.
        Assert.False(Assert.Single(Drawn).HasClip);
    }

    [Fact]
    public void IsVisible_FollowsWhatIsDrawn()
    {
        var image = Image("Badge", Vector2.One);
        world.Frames(1);
        Assert.True(world.Host.IsVisible("Badge"));

        image.GameObject.SetActive(false);
        world.Frames(1);
        Assert.False(world.Host.IsVisible("Badge"));
        // A name that no object has gives false, not an exception.
        Assert.False(world.Host.IsVisible("Nothing"));
    }

    /// <summary>
    /// Names come in draw order, so comparing them checks both what is drawn and what lies on top.
    /// </summary>
    private List<string> Names() => [.. Drawn.Select(i => i.Owner.Name)];

    private SpriteRenderer Sprite(string name, Vector3 at)
    {
        var body = world.Create(name);
        body.Transform.Position = at;
        var renderer = body.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    private Image Image(string name, Vector2 at, Transform? parent = null)
    {
        var widget = world.Create(name, parent ?? canvas);
        // Sets the world position after parenting, so a nested image lands on the given canvas
        // pixels wherever its parent is.
        widget.Transform.Position = new Vector3(at, 0f);
        return widget.AddComponent<Image>();
    }
}
