using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Platform.Ads;

/// <summary>
/// The look of the local ad network's full-window screens on one host: the network decides what shows
/// and when, the screens how it looks. Their close buttons run the action given to <see cref="Attach"/>.
/// </summary>
public interface IAdScreens
{
    /// <summary>Canvas order of the screens: above every canvas of the game.</summary>
    const int SortingOrder = 1000;

    /// <summary>Name of the video's close button, for taps by name.</summary>
    const string CloseButtonName = "btnAdClose";

    /// <summary>Name of the debugger's close button.</summary>
    const string DebuggerCloseButtonName = "btnAdDebuggerClose";

    /// <summary>
    /// The canvas the screens are laid out on, for a host's screens to make on first use: it outlives every scene,
    /// lies above every canvas of the game and is fitted like the portrait canvas.
    /// </summary>
    static Transform MakeCanvas(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = engine.CreateObject("AdScreens");
        engine.Scenes.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<PortraitFit>();
        return root.Transform;
    }

    /// <summary>Called once, before anything is shown; <paramref name="close"/> is what a close button does.</summary>
    void Attach(Engine engine, Action close);

    /// <summary>Covers the window with a video of <paramref name="length"/> seconds, at its start.</summary>
    void ShowVideo(float length);

    /// <summary>The video at <paramref name="played"/> seconds from its start; past its length it shows its end card.</summary>
    void PlayVideo(float played);

    /// <summary>Takes the video away.</summary>
    void HideVideo();

    /// <summary>Covers the window with the debugger, listing <paramref name="lines"/>; called again when they change.</summary>
    void ShowDebugger(IReadOnlyList<string> lines);

    /// <summary>Takes the debugger away.</summary>
    void HideDebugger();
}
