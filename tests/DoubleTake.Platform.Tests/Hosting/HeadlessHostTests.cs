/*
 * Drives HeadlessHost as a scripted player would, with parsed input scripts or direct calls, and
 * checks what reached the objects of a TestWorld. Taps are seen through a click counter or pointer
 * recorders, keys through a probe that polls the input on each update. The later tests cover how
 * many frames the host runs and what it reports as visible.
 */
using System.Numerics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Physics;
using DoubleTake.Platform.Tests.Input;
using DoubleTake.Platform.Tests.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Platform.Tests.Hosting;

public class HeadlessHostTests
{
    private readonly TestWorld world = new();
    /// <summary>
    /// Raised by the handler that MakeButton binds, so it stays at zero in tests that make no
    /// button.
    /// </summary>
    private int clicks;

    private HeadlessHost Host => world.Host;

    [Fact]
    public void RunScript_TappingAButtonByName_ClicksIt()
    {
        MakeButton();

        var finished = Host.RunScript(InputScript.Parse("wait 0.1\ntap Play\nwait 0.1\n"));

        Assert.True(finished);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void RunScript_TappingAtAPoint_ClicksWhatIsThere()
    {
        MakeButton();

        // The button covers 390..690 × 240..360, so the first tap lands inside it and the second
        // misses.
        Host.RunScript(InputScript.Parse("tap 540 300\ntap 10 10"));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void RunScript_TapOnMissingObject_FailsNamingTheLine()
    {
        MakeButton();

        var error = Assert.Throws<InputScriptException>(() => Host.RunScript(InputScript.Parse("wait 0.1\n\ntap Quit")));

        Assert.Equal(3, error.Line);
        Assert.Contains("'Quit'", error.Message, StringComparison.Ordinal);
        Assert.Equal(0, clicks);
    }

    /// <summary>"Panel" is a UI rectangle 390..690 × 240..360; "Picture" a world sprite with a collider, 420..660 × 900..1020.</summary>
    [Theory]
    [InlineData("Panel", 0f, 0f, 390f, 240f)]
    [InlineData("Panel", 1f, 1f, 690f, 360f)]
    [InlineData("Panel", 0.5f, 0f, 540f, 240f)]
    [InlineData("Panel", 1f, 0.25f, 690f, 270f)]
    [InlineData("Picture", 0f, 0f, 420f, 900f)]
    [InlineData("Picture", 1f, 1f, 660f, 1020f)]
    [InlineData("Picture", 0.5f, 1f, 540f, 1020f)]
    public void RunScript_TapWithinANamedObject_ReachesThatPointOfItsRectangle(string name, float u, float v, float x, float y)
    {
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = world.Create("Panel", canvas.Transform);
        panel.Transform.Position = new Vector3(540f, 300f, 0f);
        panel.AddComponent<Image>().Size = new Vector2(300f, 120f);
        // Left at the origin, the picture is centred on the screen at (540, 960). Its 2 × 1 units
        // cover 240 × 120 pixels, that is 120 pixels a unit.
        var picture = world.Create("Picture");
        picture.AddComponent<SpriteRenderer>().Size = new Vector2(2f, 1f);
        picture.AddComponent<BoxCollider>().Size = new Vector2(2f, 1f);
        var recorders = new[] { panel.AddComponent<PointerRecorder>(), picture.AddComponent<PointerRecorder>() };

        // The invariant format keeps the decimal point whatever the machine's culture. The
        // fractions run from the rectangle's low corner: for Panel at 1 and 0.25, x is 390 + 300 =
        // 690 and y is 240 + 0.25 × 120 = 270. Points on the very edge must still hit the object.
        Host.RunScript(InputScript.Parse(FormattableString.Invariant($"tap {name} {u} {v}")));

        // Fails if neither object or both were clicked, so a tap can't leak through to the other
        // one.
        var tapped = Assert.Single(recorders, r => r.Count("Click") > 0);
        Assert.Equal(name, tapped.GameObject.Name);
        Assert.Equal(1, tapped.Count("Click"));
        Assert.Equal(new Vector2(x, y), tapped.LastClick!.Position);
    }

    [Fact]
    public void RunScript_TapWithinAnObjectWithoutARectangle_FailsNamingTheLine()
    {
        // The object exists, so the failure is about its missing rectangle and not about an
        // unknown name.
        world.Create("Empty");

        var error = Assert.Throws<InputScriptException>(() => Host.RunScript(InputScript.Parse("wait 0.1\ntap Empty 0.5 0.5")));

        Assert.Equal(2, error.Line);
        Assert.Contains("'Empty' has no drawn rectangle", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void RunScript_KeyLine_IsSeenDownForOneFrame()
    {
        var seen = 0;
        var probe = world.CreateProbe("Keys");
        // Adds one for each frame that reports the key as newly down; the wait after the key line
        // gives a repeated report the chance to show up.
        probe.OnUpdate = () => seen += world.Engine.Input.GetKeyDown(Key.Enter) ? 1 : 0;

        Host.RunScript(InputScript.Parse("key enter\nwait 0.2"));

        Assert.Equal(1, seen);
    }

    [Fact]
    public void RunScript_ChordLine_HoldsTheFirstKeyWhileTheLastGoesDown()
    {
        var (chords, plain) = (0, 0);
        var probe = world.CreateProbe("Keys");
        probe.OnUpdate = () =>
        {
            var input = world.Engine.Input;
            chords += input.GetShiftedKeyDown(Key.Tab) ? 1 : 0;
            // A Tab with Shift held is left out here, so the second key line counts as plain only
            // if the chord has let go of Shift by then.
            plain += input.GetKeyDown(Key.Tab) && !input.GetShiftedKeyDown(Key.Tab) ? 1 : 0;
        };

        Host.RunScript(InputScript.Parse("key Shift+Tab\nwait 0.2\nkey Tab\nwait 0.2"));

        Assert.Equal((1, 1), (chords, plain));
    }

    /// <summary>
    /// A frame lasts a sixtieth of a second and a part of a frame is rounded up: 0.01 s is less
    /// than one frame, yet runs one.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.01f, 1)]
    public void RunSeconds_RunsWholeFramesCoveringTheTime(float seconds, int frames)
    {
        var before = world.Engine.Time.FrameCount;

        Host.RunSeconds(seconds);

        Assert.Equal(frames, world.Engine.Time.FrameCount - before);
    }

    [Fact]
    public void RunUntil_StopsWhenTheConditionHoldsOrAtTheFrameLimit()
    {
        // Frames are counted from here, as the world may already have run some.
        var start = world.Engine.Time.FrameCount;

        Assert.True(Host.RunUntil(() => world.Engine.Time.FrameCount - start >= 5));
        Assert.Equal(5, world.Engine.Time.FrameCount - start);

        Assert.False(Host.RunUntil(() => false, maxFrames: 7));
        // The 5 frames of the first call plus the 7 allowed to the second, which gives up with
        // false.
        Assert.Equal(12, world.Engine.Time.FrameCount - start);
    }

    [Fact]
    public void IsVisibleAndTextsShown_ReportTheLastFrame()
    {
        MakeButton();
        var label = world.Create("Title", world.Engine.Find("Canvas")!.Transform).AddComponent<Text>();
        label.Value = "Double Take";
        Host.RunFrame();

        Assert.True(Host.IsVisible("Play"));
        Assert.Equal(["Double Take"], Host.TextsShown());

        // Both changes show up in the reports only after another frame has been run.
        label.Value = "Paused";
        world.Engine.Find("Play")!.SetActive(false);
        Host.RunFrame();

        Assert.False(Host.IsVisible("Play"));
        Assert.Equal(["Paused"], Host.TextsShown());
    }

    [Fact]
    public void Tap_ByNameOfMissingObject_Throws()
    {
        // Outside a script there is no line to name, so the exception is a plain
        // InvalidOperationException.
        var error = Assert.Throws<InvalidOperationException>(() => Host.Tap("Nothing"));

        Assert.Contains("'Nothing'", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds a button of 300 × 120 pixels centred on (540, 300), under a canvas that tests can
    /// find by name to add more to it.
    /// </summary>
    private void MakeButton()
    {
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var play = world.Create("Play", canvas.Transform);
        play.Transform.Position = new Vector3(540f, 300f, 0f);
        play.AddComponent<Image>().Size = new Vector2(300f, 120f);
        play.AddComponent<Button>().Bind(() => clicks++);
    }
}
