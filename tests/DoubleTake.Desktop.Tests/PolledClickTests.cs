/*
 * Follows a very short click from the window's polls to a button. PolledEdges gathers what each
 * poll of a frame saw, PointerMapper feeds the sum to the engine's input, and RunFrame lets the UI
 * act on it; the edges are cleared after each feed so that they count once. Further tests cover a
 * close request, which outlives that clearing, and ElfSymbols, which looks up a function in the
 * native library's file that the library does not export.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using DoubleTake.Desktop.Pointer;
using DoubleTake.Desktop.Rendering;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.UI;

namespace DoubleTake.Desktop.Tests;

/// <summary>A click whose press and release the window saw within one frame is a click all the same.</summary>
public class PolledClickTests
{
    /// <summary>
    /// A 540 by 960 window shows the 1080 by 1920 canvas at half size, so the window point (270,
    /// 480) used below is the canvas point (540, 960), where Ui places its target.
    /// </summary>
    private static readonly CanvasTransform Half = CanvasTransform.Fit(540, 960, 1080f, 1920f);

    /// <summary>The polls of one frame: what each saw of the left button (down, up).</summary>
    public static TheoryData<string, (bool Down, bool Up)[]> FramesOfPolls => new()
    {
        { "the press in one poll, the release in the next", [(true, false), (false, false), (false, true)] },
        { "both in one poll, as the window library's own callback reports them", [(true, true)] },
    };

    [Theory]
    [MemberData(nameof(FramesOfPolls))]
    public void PressAndReleaseWithinOneFrame_ClickTheButtonUnderThem(string scenario, (bool Down, bool Up)[] polls)
    {
        // The text only names the case in the test output.
        _ = scenario;
        var host = new HeadlessHost();
        var clicks = 0;
        var button = Ui(host).AddComponent<Button>();
        button.Bind(() => clicks++);
        var edges = new PolledEdges(keys: 1);
        var mapper = new PointerMapper();
        foreach (var (down, up) in polls)
        {
            edges.AddPoll(down, up, 0f, close: false);
        }

        // By the end of the frame the button is up again, so held is false and the click can come
        // only from the gathered edges.
        mapper.Feed(host.Engine.Input, edges.Mouse(new Vector2(270f, 480f), held: false, ctrl: false), Half);
        // Without this the feeds in the loop would report the same press and release again and
        // could click more than once.
        edges.Clear();
        // The extra frames give press and release time to be handled even if they are spread over
        // several frames, and would reveal a second click.
        for (var frame = 0; frame < 3; frame++)
        {
            host.RunFrame();
            mapper.Feed(host.Engine.Input, edges.Mouse(new Vector2(270f, 480f), held: false, ctrl: false), Half);
        }

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void CloseAsked_InAnyPollOfTheFrame_StaysAsked()
    {
        var edges = new PolledEdges(keys: 1);
        edges.AddPoll(false, false, 0f, close: true);
        edges.AddPoll(false, false, 0f, close: false);
        // Clearing drops the button edges of the frame but must keep the close request, as must
        // the later poll that did not see one.
        edges.Clear();

        Assert.True(edges.CloseRequested);
    }

    // The library's full symbol table names the callback setter it does not export, and its values stand as the
    // exports stand in memory, so the setter is found where it is.
    [Fact]
    public void RaylibsSymbolTable_NamesTheCallbackSetter_AtValuesThatMatchItsExports()
    {
        // The file read below is a Linux library in ELF format, so on other systems the test
        // passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var file = File.ReadAllBytes(path);
        var library = NativeLibrary.Load(path);
        var init = NativeLibrary.GetExport(library, "InitWindow");
        var close = NativeLibrary.GetExport(library, "CloseWindow");

        Assert.NotNull(ElfSymbols.Find(file, "glfwSetMouseButtonCallback"));
        // The loader adds the same base address to every symbol, so addresses in memory differ
        // from the values in the file, but the distance between two functions does not. If
        // CloseWindow lies before InitWindow, both sides wrap around in the same way and still
        // match.
        Assert.Equal((ulong)(close - init), ElfSymbols.Find(file, "CloseWindow") - ElfSymbols.Find(file, "InitWindow"));
        // Names must match in full, so one extra letter finds nothing. A file cut off after 4096
        // bytes and plain text must give null as well, instead of an exception.
        Assert.Null(ElfSymbols.Find(file, "glfwSetMouseButtonCallbackX"));
        Assert.Null(ElfSymbols.Find(file.AsSpan(0, 4096), "InitWindow"));
        Assert.Null(ElfSymbols.Find("not a library at all, just text"u8, "InitWindow"));
    }

    /// <summary>
    /// Builds a canvas with one 400 by 400 image at (540, 960) and returns its object for the
    /// caller to add the button to. RaycastTarget is set so that the pointer can hit the image.
    /// </summary>
    private static Platform.Objects.GameObject Ui(HeadlessHost host)
    {
        var canvas = host.Engine.CreateObject("Canvas").AddComponent<Canvas>();
        var image = host.Engine.CreateObject("Target", canvas.Transform).AddComponent<Image>();
        image.Size = new Vector2(400f);
        image.Transform.LocalPosition = new Vector3(540f, 960f, 0f);
        image.RaycastTarget = true;
        return image.GameObject;
    }
}
