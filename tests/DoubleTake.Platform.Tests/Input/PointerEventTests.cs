using System.Numerics;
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

        world.Host.Press(Left);
        world.Frames(1);
        world.Host.Move(Right);
        world.Frames(1);
        world.Host.Release();
        world.Frames(1);

        Assert.Equal(["Down A", "Drag B", "Up B"], Only(a, "Down", "Drag", "Up", "Click"));
        Assert.Empty(Only(b, "Down", "Up", "Click"));
    }

    [Fact]
    public void Tap_OnUiOverCollider_ReachesTheUi()
    {
        var ui = Widget("Ui", Centre);
        var behind = Collider("Behind", z: 0f);

        world.Host.Tap(Centre);

        Assert.Equal(1, ui.Count("Click"));
        Assert.Equal(0, behind.Count("Down"));
    }

    [Fact]
    public void Tap_OnOverlappingUi_ReachesTheTopmost()
    {
        var back = Widget("Back", Left);
        var front = Widget("Front", Left);

        var top = world.Create("Top Canvas");
        top.AddComponent<Canvas>().SortingOrder = 1;
        var onTop = Widget("On Top", Left, top.Transform);
        world.Host.Tap(Left);
        onTop.GameObject.SetActive(false);
        world.Host.Tap(Left);

        Assert.Equal(1, onTop.Count("Click"));
        Assert.Equal(1, front.Count("Click"));
        Assert.Equal(0, back.Count("Click"));
    }

    [Fact]
    public void Tap_OnUiThatIsNoRaycastTarget_FallsThrough()
    {
        var below = Widget("Below", Left);
        var label = Widget("Label", Left);
        label.GetComponent<Image>()!.RaycastTarget = false;

        world.Host.Tap(Left);

        Assert.Equal(1, below.Count("Click"));
        Assert.Equal(0, label.Count("Click"));
    }

    [Fact]
    public void Tap_OnOverlappingColliders_ReachesTheNearest()
    {
        var far = Collider("Far", z: 1f);
        var near = Collider("Near", z: -1f);
        var middle = Collider("Middle", z: 0f);

        world.Host.Tap(Centre);

        Assert.Equal(1, near.Count("Click"));
        Assert.Equal(0, far.Count("Down") + middle.Count("Down"));
    }

    [Fact]
    public void Handler_OnParent_GetsEventsOfAChildWithoutOne()
    {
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

        Assert.Equal([false, true], changes);
        Assert.False(toggle.IsOn);
    }

    private static Vector2 Centre => new(540f, 960f);

    private static List<string> Only(PointerRecorder recorder, params string[] kinds) =>
        [.. recorder.Events.Where(e => kinds.Contains(e[..e.IndexOf(' ', StringComparison.Ordinal)]))];

    private PointerRecorder Widget(string name, Vector2 at, Transform? parent = null)
    {
        var widget = world.Create(name, parent ?? canvas);
        widget.Transform.Position = new Vector3(at, 0f);
        widget.AddComponent<Image>();
        return widget.AddComponent<PointerRecorder>();
    }

    private PointerRecorder Collider(string name, float z)
    {
        var body = world.Create(name);
        body.Transform.Position = new Vector3(0f, 0f, z);
        body.AddComponent<BoxCollider>();
        return body.AddComponent<PointerRecorder>();
    }
}
