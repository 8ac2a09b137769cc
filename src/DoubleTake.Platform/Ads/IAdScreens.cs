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
