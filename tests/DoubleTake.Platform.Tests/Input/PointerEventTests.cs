/*
 * Checks which object receives a pointer event, and how Button and Toggle react to taps and to
 * calls from code. The constructor makes one canvas in a TestWorld, and Widget and Collider put
 * objects on it or in the 3D scene, each with a PointerRecorder. Tests act through the headless
 * host, by Tap or by Press, Move and Release with frames run between them. They then read the
 * recorded texts, such as "Down A", which Only narrows to the kinds of interest.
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
    private static readonly Vector2 Nowhere = new(1000f, 1800f);

    private readonly TestWorld world = new();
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

        // A frame runs after each step so that press, move and release are handled one at a time.
        // Without them the drag over B might not be seen as a separate stage.
        world.Host.Press(Left);
        world.Frames(1);
        world.Host.Move(Right);
        world.Frames(1);
        world.Host.Release();
        world.Frames(1);

        // The recorder tells who received an event, and the name in the text tells what was under
        // the pointer. A therefore records "Drag B" and "Up B": the pressed object keeps the
        // gesture after the pointer has left it.
        Assert.Equal(["Down A", "Drag B", "Up B"], Only(a, "Down", "Drag", "Up", "Click"));
        Assert.Empty(Only(b, "Down", "Up", "Click"));
    }

    /// <summary>Who takes a tap where several could: each taker of the setup, in order, is one more under the point.</summary>
    [Theory]
    [InlineData(TapTaker.Ui, TapTaker.Behind, TapTaker.Ui)]
    [InlineData(TapTaker.Front, TapTaker.Back, TapTaker.Front)]
    [InlineData(TapTaker.OnTop, TapTaker.OnTop, TapTaker.Back, TapTaker.Front)]
    [InlineData(TapTaker.Back, TapTaker.Back, TapTaker.Under)]
    [InlineData(TapTaker.Front, TapTaker.Gone, TapTaker.Back, TapTaker.Front)]
    [InlineData(TapTaker.Below, TapTaker.Below, TapTaker.Label)]
    [InlineData(TapTaker.Near, TapTaker.Far, TapTaker.Near, TapTaker.Middle)]
    [InlineData(TapTaker.Back, TapTaker.Back, TapTaker.Shrunk)]
    [InlineData(TapTaker.Blocker, TapTaker.Back, TapTaker.Blocker)]
    public void Tap_WhereSeveralCouldTakeIt_ReachesOnlyTheOneOnTop(TapTaker expected, params TapTaker[] setup)
    {
        // ToList places the objects now, in setup order. Left lazy, the query would create them
        // only after the tap, and again on each enumeration. Within one canvas the later widget
        // lies on top, so Front beats Back, while OnTop wins although it is made first because its
        // canvas is sorted higher.
        var takers = setup.Select(Place).ToList();

        world.Host.Tap(Centre);

        // Listing each taker that got a Down, instead of checking only the expected one, also
        // catches a tap that reaches two objects.
        Assert.Equal([expected.ToString()], takers.Where(t => t.Count("Down") > 0).Select(t => t.GameObject.Name));
        Assert.Equal(1, takers.Single(t => t.GameObject.Name == expected.ToString()).Count("Click"));
    }

    [Fact]
    public void Handler_OnParent_GetsEventsOfAChildWithoutOne()
    {
        // The panel has the recorder but no image, and the icon has an image but no recorder. The
        // tap hits the icon and climbs to the nearest handler, yet the events still name the icon.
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

        // The pointer is moved without a finger, as a mouse would be. The first of the three
        // frames gives both Enter and Over, the others Over alone, and two frames away give a
        // single Exit, with "-" because nothing is under the pointer.
        Engine.Input.SetPointer(Left);
        world.Frames(3);
        Engine.Input.SetPointer(Nowhere);
        world.Frames(2);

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
        component.Click();

        // Only the first tap counts. With Interactable off, neither the second tap nor the direct
        // Click gets through.
        Assert.Equal(1, clicks);
    }

    /// <summary>A button takes clicks, from a tap or from code, only while the player can see it.</summary>
    [Theory]
    [InlineData(ButtonLook.Shown, 2)]
    [InlineData(ButtonLook.ScaleZero, 0)]
    [InlineData(ButtonLook.ParentAtScaleZero, 0)]
    [InlineData(ButtonLook.Transparent, 0)]
    public void Button_TakesClicksOnlyWhileItCanBeSeen(ButtonLook look, int expected)
    {
        // The panel stands between canvas and button so that the parent can be scaled to 0 without
        // touching the button's own scale.
        var panel = world.Create("Panel", canvas);
        var holder = world.Create("Button", panel.Transform);
        holder.Transform.Position = new Vector3(Left, 0f);
        var image = holder.AddComponent<Image>();
        var button = holder.AddComponent<Button>();
        var clicks = 0;
        button.Bind(() => clicks++);
        switch (look)
        {
            case ButtonLook.Shown:
                break;
            case ButtonLook.ScaleZero:
                holder.Transform.LocalScale = Vector3.Zero;
                break;
            case ButtonLook.ParentAtScaleZero:
                panel.Transform.LocalScale = Vector3.Zero;
                break;
            case ButtonLook.Transparent:
                image.Color = Color.Clear;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(look), look, "No look of that kind.");
        }

        // One tap and one call from code make 2 when the button is visible. Expecting 0 otherwise
        // proves that both ways are shut, not just the tap.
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
        // The image is 200 wide, so its edge is 100 from the centre and this point is 2 inside it.
        // Once pressed, the button shrinks to 0.97 or less, which brings the drawn edge to 97 at
        // most and leaves the point outside. The release must click all the same.
        var nearEdge = Left + new Vector2(98f, 0f);

        world.Host.Press(nearEdge);
        world.Frames(1);
        // The pressed look has to show after a single frame, before the release, and the click
        // must not have fired yet.
        Assert.InRange(holder.Transform.LocalScale.X, 0.85f, 0.97f);
        Assert.True(image.Color.R < 1f);
        Assert.Equal(0, clicks);

        world.Host.Release();
        world.Frames(1);
        // Scale and colour must return to their exact starting values, so that repeated presses do
        // not leave the button a little smaller or darker.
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

        world.Host.Tap(Left);
        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.SetWithoutNotify(false);
        toggle.IsOn = false;
        toggle.Interactable = false;
        world.Host.Tap(Left);

        // The toggle starts on. The tap turns it off and reports false, setting false again is
        // silent, and setting true reports true. SetWithoutNotify then turns it off silently, so
        // the next false is no change, and the last tap is ignored because Interactable is off.
        Assert.Equal([false, true], changes);
        Assert.False(toggle.IsOn);
    }

    private static Vector2 Centre => new(540f, 960f);

    /// <summary>
    /// The kind is the text before the first space, so an event text without a space would throw
    /// here. The recorded order is kept.
    /// </summary>
    private static List<string> Only(PointerRecorder recorder, params string[] kinds) =>
        [.. recorder.Events.Where(e => kinds.Contains(e[..e.IndexOf(' ', StringComparison.Ordinal)]))];

    /// <summary>
    /// Each object is named after its enum value, because the tap test finds the winner by
    /// comparing names. A new TapTaker needs a case here, or the default throws.
    /// </summary>
    private PointerRecorder Place(TapTaker taker)
    {
        var name = taker.ToString();
        switch (taker)
        {
            case TapTaker.Ui or TapTaker.Back or TapTaker.Front or TapTaker.Below:
                return Widget(name, Centre);
            case TapTaker.Behind or TapTaker.Middle:
                return Collider(name, 0f);
            case TapTaker.Far:
                return Collider(name, 1f);
            case TapTaker.Near:
                return Collider(name, -1f);
            case TapTaker.Label:
                var label = Widget(name, Centre);
                // The label stays visible and on top, but with RaycastTarget off the tap passes
                // through to the widget below.
                label.GetComponent<Image>()!.RaycastTarget = false;
                return label;
            case TapTaker.Shrunk:
                var shrunk = Widget(name, Centre);
                shrunk.Transform.LocalScale = Vector3.Zero;
                return shrunk;
            case TapTaker.Blocker:
                var clear = Widget(name, Centre);
                // Unlike a transparent Button, which ignores clicks, a transparent widget with a
                // plain handler still takes the tap and blocks what is behind it.
                clear.GetComponent<Image>()!.Color = Color.Clear;
                return clear;
            case TapTaker.OnTop or TapTaker.Under or TapTaker.Gone:
                var other = world.Create("Other Canvas");
                // Gone gets order 1 as OnTop does, so it would win if it were active. That makes
                // its hidden state the only reason the tap goes to Front.
                other.AddComponent<Canvas>().SortingOrder = taker == TapTaker.Under ? -1 : 1;
                var widget = Widget(name, Centre, other.Transform);
                widget.GameObject.SetActive(taker != TapTaker.Gone);
                return widget;
            default:
                throw new ArgumentOutOfRangeException(nameof(taker), taker, "No taker of that kind.");
        }
    }

    /// <summary>
    /// Without a parent the widget goes on the shared canvas, above those made earlier. The image
    /// gives the pointer something to hit, and the recorder notes what arrives.
    /// </summary>
    private PointerRecorder Widget(string name, Vector2 at, Transform? parent = null)
    {
        var widget = world.Create(name, parent ?? canvas);
        widget.Transform.Position = new Vector3(at, 0f);
        widget.AddComponent<Image>();
        return widget.AddComponent<PointerRecorder>();
    }

    /// <summary>
    /// The body has no parent and sits at x 0 and y 0, straight ahead of TestWorld's camera at z
    /// -10, so a tap at Centre meets it. A lower z is nearer the camera, which is why Near at -1
    /// beats Middle at 0 and Far at 1.
    /// </summary>
    private PointerRecorder Collider(string name, float z)
    {
        var body = world.Create(name);
        body.Transform.Position = new Vector3(0f, 0f, z);
        body.AddComponent<BoxCollider>();
        return body.AddComponent<PointerRecorder>();
    }
}
