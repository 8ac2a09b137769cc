/*
 * Sends presses, moves and taps through the host of a TestWorld and checks which objects get which
 * pointer events, and how Button and Toggle react. The constructor makes one canvas, Widget puts
 * an image with a PointerRecorder on it, and Collider makes a world object with one. Tests then
 * compare the recorders' lines, usually narrowed by Only to the kinds they care about, because
 * hovering adds Enter and Over lines too. Events are delivered as frames run: Tap needs no extra
 * frame here, while Press, Move, Release and SetPointer are followed by Frames.
 */
using System.Numerics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Physics;
using DoubleTake.Platform.Tests.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Platform.Tests.Input;

public class PointerEventTests
{
    private static readonly Vector2 Left = new(200f, 300f);
    private static readonly Vector2 Right = new(600f, 300f);
    /// <summary>
    /// A point with no widget under it, used to end a hover.
    /// </summary>
    private static readonly Vector2 Nowhere = new(1000f, 1800f);

    private readonly TestWorld world = new();
    /// <summary>
    /// Parent of the widgets that are given no other; a widget on a canvas of its own competes with
    /// these by sorting order.
    /// </summary>
    private readonly Transform canvas;

    public PointerEventTests()
    {
        var root = world.Create("Canvas");
        root.AddComponent<Canvas>();
        canvas = root.Transform;
    }

    private Engine Engine => world.Engine;

    [Fact]
    public void Click_PressAndReleaseOnTheSameObject_SendsDownUpClick()
    {
        var a = Widget("A", Left);

        world.Host.Tap(Left);

        Assert.Equal(["Down A", "Up A", "Click A"], Only(a, "Down", "Up", "Click"));
        Assert.Equal(1, a.LastClick!.ClickCount);
        Assert.Same(a.GameObject, a.LastClick.PressTarget);
    }

    [Fact]
    public void Click_PressOnOneReleaseOnAnother_SendsUpToThePressedOneAndNoClick()
    {
        var a = Widget("A", Left);
        var b = Widget("B", Right);

        world.Host.Press(Left);
        // A frame after each step delivers press, move and release apart from each other.
        world.Frames(1);
        world.Host.Move(Right);
        world.Frames(1);
        world.Host.Release();
        world.Frames(1);

        // The recorder belongs to A, but each line names the object under the pointer. "Up B"
        // therefore means that A, which took the press, got the release while the pointer was over
        // B.
        Assert.Equal(["Down A", "Drag B", "Up B"], Only(a, "Down", "Drag", "Up", "Click"));
        Assert.Empty(Only(b, "Down", "Up", "Click"));
    }

    /// <summary>
    /// Who takes a tap where several could: each step of the setup puts one more taker under the
    /// point ("ui" a widget of the canvas, "top" and "low" one of a new canvas sorted above or below
    /// it, "hidden" a hidden one above it, "label" a widget that takes no taps, "zero" one drawn at
    /// scale 0, "clear" a fully transparent one, "body" a collider).
    /// </summary>
    [Theory]
    [InlineData("body Behind 0; ui Ui", "Ui")]
    [InlineData("ui Back; ui Front", "Front")]
    [InlineData("top OnTop; ui Back; ui Front", "OnTop")]
    [InlineData("ui Back; low Under", "Back")]
    [InlineData("hidden Gone; ui Back; ui Front", "Front")]
    [InlineData("ui Below; label Label", "Below")]
    [InlineData("body Far 1; body Near -1; body Middle 0", "Near")]
    [InlineData("ui Back; zero Shrunk", "Back")]
    [InlineData("ui Back; clear Blocker", "Blocker")]
    public void Tap_WhereSeveralCouldTakeIt_ReachesOnlyTheOneOnTop(string setup, string expected)
    {
        // Steps run left to right, and of two widgets on one canvas the later one is on top.
        // ToList matters because Select is lazy: without it the objects would not exist at the
        // tap, and each query below would create them again.
        var takers = setup.Split("; ").Select(Place).ToList();

        world.Host.Tap(Centre);

        Assert.Equal([expected], takers.Where(t => t.Count("Down") > 0).Select(t => t.GameObject.Name));
        Assert.Equal(1, takers.Single(t => t.GameObject.Name == expected).Count("Click"));
    }

    [Fact]
    public void Handler_OnParent_GetsEventsOfAChildWithoutOne()
    {
        // The panel has a handler but no image, the icon an image but no handler. The hit on the
        // icon goes up to the panel, and the lines still name the icon.
        var parent = world.Create("Panel", canvas).AddComponent<PointerRecorder>();
        var child = world.Create("Icon", parent.Transform);
        child.Transform.Position = new Vector3(Left, 0f);
        child.AddComponent<Image>();

        world.Host.Tap(Left);

        Assert.Equal(["Down Icon", "Up Icon", "Click Icon"], Only(parent, "Down", "Up", "Click"));
    }

    [Fact]
    public void Hover_SendsEnterOnceOverEveryFrameAndExitOnLeaving()
    {
        var a = Widget("A", Left);

        Engine.Input.SetPointer(Left);
        world.Frames(3);
        Engine.Input.SetPointer(Nowhere);
        world.Frames(2);

        // The first frame sends both Enter and Over, so three frames give three Over lines. Exit
        // comes once although two frames run, and shows "-" because nothing is under the pointer.
        Assert.Equal(["Enter A", "Over A", "Over A", "Over A", "Exit -"], a.Events);
    }

    [Fact]
    public void Button_NotInteractable_IgnoresTaps()
    {
        var button = world.Create("Button", canvas);
        button.Transform.Position = new Vector3(Left, 0f);
        button.AddComponent<Image>();
        var clicks = 0;
        var component = button.AddComponent<Button>();
        component.Bind(() => clicks++);

        world.Host.Tap(Left);
        component.Interactable = false;
        world.Host.Tap(Left);
        // A click from code is refused as well while the button is not interactable, so only the
        // first tap counts.
        component.Click();

        Assert.Equal(1, clicks);
    }

    /// <summary>A button takes clicks, from a tap or from code, only while the player can see it.</summary>
    [Theory]
    [InlineData("shown", 2)]
    [InlineData("scale 0", 0)]
    [InlineData("parent at scale 0", 0)]
    [InlineData("transparent", 0)]
    public void Button_TakesClicksOnlyWhileItCanBeSeen(string look, int expected)
    {
        // The button gets a parent of its own so that one case can shrink the parent and leave the
        // button's own scale at 1.
        var panel = world.Create("Panel", canvas);
        var holder = world.Create("Button", panel.Transform);
        holder.Transform.Position = new Vector3(Left, 0f);
        var image = holder.AddComponent<Image>();
        var button = holder.AddComponent<Button>();
        var clicks = 0;
        button.Bind(() => clicks++);
        // "shown" has no case and changes nothing; its 2 clicks are the tap and the call from
        // code.
        switch (look)
        {
            case "scale 0":
                holder.Transform.LocalScale = Vector3.Zero;
                break;
            case "parent at scale 0":
                panel.Transform.LocalScale = Vector3.Zero;
                break;
            case "transparent":
                image.Color = Color.Clear;
                break;
        }

        world.Host.Tap(Left);
        button.Click();

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void Button_ShowsItselfPressedAtOnce_AndARelease_NearItsEdge_StillClicks()
    {
        var holder = world.Create("Button", canvas);
        holder.Transform.Position = new Vector3(Left, 0f);
        var image = holder.AddComponent<Image>();
        image.Size = new Vector2(200f, 100f);
        var button = holder.AddComponent<Button>();
        var clicks = 0;
        button.Bind(() => clicks++);
        // The image reaches 100 pixels from its centre, so this point is 2 inside the edge. Shrunk
        // to 0.97 it reaches only 97, and the release would miss if the drawn size decided.
        var nearEdge = Left + new Vector2(98f, 0f);

        world.Host.Press(nearEdge);
        world.Frames(1);
        Assert.InRange(holder.Transform.LocalScale.X, 0.85f, 0.97f);
        Assert.True(image.Color.R < 1f);
        Assert.Equal(0, clicks);

        world.Host.Release();
        world.Frames(1);
        // Scale and colour are back in the frame of the release, the same one that counts the
        // click.
        Assert.Equal(Vector3.One, holder.Transform.LocalScale);
        Assert.Equal(Color.White, image.Color);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toggle_FiresOnEveryChangeFromTapOrCode_ButNotForTheSameValue()
    {
        var holder = world.Create("Toggle", canvas);
        holder.Transform.Position = new Vector3(Left, 0f);
        holder.AddComponent<Image>();
        var toggle = holder.AddComponent<Toggle>();
        var changes = new List<bool>();
        toggle.BindValueChanged(changes.Add);

        // The toggle starts on, so the tap reports false. Setting false again is silent, setting
        // true reports true, and SetWithoutNotify turns it off unreported. The last two steps
        // change nothing, which leaves false, true.
        world.Host.Tap(Left);
        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.SetWithoutNotify(false);
        toggle.IsOn = false;
        toggle.Interactable = false;
        world.Host.Tap(Left);

        Assert.Equal([false, true], changes);
        Assert.False(toggle.IsOn);
    }

    /// <summary>
    /// The screen point at which a collider at x 0, y 0 in the world is hit, so widgets and
    /// colliders can compete for one tap.
    /// </summary>
    private static Vector2 Centre => new(540f, 960f);

    /// <summary>
    /// The kind is the text before the first space; a line without a space would make the slice
    /// throw, and Record always writes one.
    /// </summary>
    private static List<string> Only(PointerRecorder recorder, params string[] kinds) =>
        [.. recorder.Events.Where(e => kinds.Contains(e[..e.IndexOf(' ', StringComparison.Ordinal)]))];

    /// <summary>
    /// A step is "kind name", with a z as third word for "body" only. Names cannot contain spaces,
    /// and an unlisted kind is placed as a plain widget like "ui".
    /// </summary>
    private PointerRecorder Place(string step)
    {
        var words = step.Split(' ');
        var name = words[1];
        switch (words[0])
        {
            case "body":
                return Collider(name, float.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture));
            case "label":
                var label = Widget(name, Centre);
                label.GetComponent<Image>()!.RaycastTarget = false;
                return label;
            case "zero":
                var shrunk = Widget(name, Centre);
                shrunk.Transform.LocalScale = Vector3.Zero;
                return shrunk;
            case "clear":
                var clear = Widget(name, Centre);
                clear.GetComponent<Image>()!.Color = Color.Clear;
                return clear;
            case "top":
            case "low":
            case "hidden":
                var other = world.Create("Other Canvas");
                // The shared canvas keeps its default order, which lies between -1 and 1. "hidden"
                // also uses 1, so its widget would win the tap if being inactive did not rule it
                // out.
                other.AddComponent<Canvas>().SortingOrder = words[0] == "low" ? -1 : 1;
                var widget = Widget(name, Centre, other.Transform);
                widget.GameObject.SetActive(words[0] != "hidden");
                return widget;
            default:
                return Widget(name, Centre);
        }
    }

    private PointerRecorder Widget(string name, Vector2 at, Transform? parent = null)
    {
        var widget = world.Create(name, parent ?? canvas);
        widget.Transform.Position = new Vector3(at, 0f);
        widget.AddComponent<Image>();
        return widget.AddComponent<PointerRecorder>();
    }

    /// <summary>
    /// The smaller z is nearer to the viewer: of -1, 0 and 1 the body at -1 takes the tap.
    /// </summary>
    private PointerRecorder Collider(string name, float z)
    {
        var body = world.Create(name);
        body.Transform.Position = new Vector3(0f, 0f, z);
        body.AddComponent<BoxCollider>();
        return body.AddComponent<PointerRecorder>();
    }
}
