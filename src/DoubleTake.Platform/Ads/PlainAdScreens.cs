/*
 * Builds two full-screen overlays, a reward countdown and a list of debugger lines, out of plain
 * engine objects on one shared canvas. Attach has to come first, since building either screen
 * needs the engine and hands the close callback to its button. The first ShowVideo or ShowDebugger
 * builds its screen and later calls reuse it, so hiding only deactivates the object. During a
 * video the caller passes the time played to PlayVideo, which rewrites the widgets only when the
 * whole second left changes.
 */
using System.Globalization;
using System.Numerics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Platform.Ads;

/// <summary>
/// The local network's screens where nobody watches (the headless host): a dark cover, the countdown,
/// and the close buttons, which are what scripts and tests tap. Built on first use, kept across scenes,
/// laid out for the portrait canvas and fitted into the canvas in use.
/// </summary>
public sealed class PlainAdScreens : IAdScreens
{
    private const float ButtonSide = 160f;
    private const float LineHeight = 64f;
    private const float DimmedAlpha = 0.5f;

    private static readonly Color Cover = new(0.04f, 0.06f, 0.09f);
    private static readonly Color ButtonColour = new(0.9f, 0.9f, 0.92f);

    /// <summary>
    /// Index i holds the label of row i; the list only grows, and rows beyond the current text are
    /// blanked rather than removed.
    /// </summary>
    private readonly List<Text> lineLabels = [];
    private Engine? engine;
    private Action close = static () => { };
    private Transform? canvas;
    private GameObject? video;
    private GameObject? debugger;
    private Text? countdown;
    private Image? closeButton;
    private string[] countdownTexts = [];
    /// <summary>
    /// The second now on screen, or -1 to force the next PlayVideo to write.
    /// </summary>
    private int shownSeconds;
    private float length;

    /// <inheritdoc/>
    public void Attach(Engine engine, Action close)
    {
        this.engine = engine;
        this.close = close;
    }

    /// <inheritdoc/>
    public void ShowVideo(float length)
    {
        var screen = Video();
        var whole = (int)MathF.Ceiling(length);
        // One text for each whole second from 0 up to the rounded-up length, made once so that
        // PlayVideo builds no strings: a length of 4.5 gives 6 entries, 0 to 5.
        countdownTexts = new string[whole + 1];
        for (var n = 0; n <= whole; n++)
        {
            countdownTexts[n] = "REWARD IN " + n.ToString(CultureInfo.InvariantCulture) + " S";
        }

        // The seconds left are never negative, so -1 matches none of them and the call below
        // replaces whatever the previous video left on the reused screen.
        shownSeconds = -1;
        this.length = length;
        screen.SetActive(true);
        PlayVideo(0f);
    }

    /// <inheritdoc/>
    public void PlayVideo(float played)
    {
        // Rounding up keeps "1 S" showing until the full length has played: with a length of 5,
        // 4.2 played leaves 1 and 5 or more leaves 0.
        var left = (int)MathF.Ceiling(MathF.Max(0f, length - played));
        if (left == shownSeconds || countdown is null || closeButton is null)
        {
            return;
        }

        shownSeconds = left;
        // The cap keeps the index inside the array if a negative played time makes more seconds
        // left than the length has.
        countdown.Value = left == 0 ? "REWARD EARNED" : countdownTexts[Math.Min(left, countdownTexts.Length - 1)];
        // Only the colour changes here; the button's binding to the close callback is the same
        // while dimmed.
        closeButton.Color = ButtonColour.WithAlpha(left == 0 ? 1f : DimmedAlpha);
    }

    /// <inheritdoc/>
    public void HideVideo() => video?.SetActive(false);

    /// <inheritdoc/>
    public void ShowDebugger(IReadOnlyList<string> lines)
    {
        var screen = Debugger();
        for (var i = 0; i < lines.Count; i++)
        {
            // Rows are added strictly in order, so a missing label is the next one to append; each
            // sits 64 units below the last.
            if (i == lineLabels.Count)
            {
                var at = new Vector2(Width / 2f, Height - 260f - (i * LineHeight));
                lineLabels.Add(Label(screen.Transform, "AdDebuggerLine" + i.ToString(CultureInfo.InvariantCulture), at, 36f));
            }

            lineLabels[i].Value = lines[i];
        }

        // Clears rows left from an earlier, longer list: after 5 lines, showing 3 blanks rows 3
        // and 4.
        for (var i = lines.Count; i < lineLabels.Count; i++)
        {
            lineLabels[i].Value = string.Empty;
        }

        screen.SetActive(true);
    }

    /// <inheritdoc/>
    public void HideDebugger() => debugger?.SetActive(false);

    private Engine Engine => engine ?? throw new InvalidOperationException("the screens are not attached to an engine");

    private const float Width = ScreenInfo.ShortSide;
    private const float Height = ScreenInfo.LongSide;

    private GameObject Video()
    {
        if (video is not null)
        {
            return video;
        }

        video = Screen("AdVideo");
        countdown = Label(video.Transform, "AdCountdown", new Vector2(Width / 2f, Height / 2f), 72f);
        closeButton = Button(video.Transform, IAdScreens.CloseButtonName, "CLOSE");
        return video;
    }

    private GameObject Debugger()
    {
        if (debugger is not null)
        {
            return debugger;
        }

        debugger = Screen("AdDebugger");
        Label(debugger.Transform, "AdDebuggerTitle", new Vector2(Width / 2f, Height - 150f), 56f).Value = "AD NETWORK DEBUGGER";
        Button(debugger.Transform, IAdScreens.DebuggerCloseButtonName, "CLOSE");
        return debugger;
    }

    // A screen takes every tap on the window, so nothing of the game under it is reached.
    private GameObject Screen(string name)
    {
        var screen = Engine.CreateObject(name, Canvas());
        // Stays inactive while its children are added; the Show methods activate it.
        screen.SetActive(false);
        var backdrop = Engine.CreateObject(name + "Backdrop", screen.Transform).AddComponent<Image>();
        backdrop.Transform.LocalPosition = new Vector3(Width / 2f, Height / 2f, 0f);
        backdrop.Size = new Vector2(PortraitFit.CoveringWidth, Height);
        backdrop.Color = Cover;
        return screen;
    }

    private Transform Canvas() => canvas ??= IAdScreens.MakeCanvas(Engine);

    private Text Label(Transform parent, string name, Vector2 at, float fontSize)
    {
        var label = Engine.CreateObject(name, parent).AddComponent<Text>();
        label.Transform.LocalPosition = new Vector3(at, 0f);
        label.Size = new Vector2(Width - 80f, fontSize * 1.5f);
        label.FontSize = fontSize;
        label.Color = Color.White;
        return label;
    }

    private Image Button(Transform parent, string name, string caption)
    {
        var image = Engine.CreateObject(name, parent).AddComponent<Image>();
        image.Transform.LocalPosition = new Vector3(Width - 40f - (ButtonSide / 2f), Height - 40f - (ButtonSide / 2f), 0f);
        image.Size = new Vector2(ButtonSide * 1.6f, ButtonSide);
        image.Color = ButtonColour;
        // Binds the callback held at this moment, so a later Attach does not reach buttons already
        // built.
        image.GameObject.AddComponent<Button>().Bind(close);
        var label = Label(image.Transform, name + "Label", Vector2.Zero, 40f);
        // Replaces the text-line size and white colour that Label sets, so the caption fills the
        // button and reads dark on its light face.
        label.Size = image.Size;
        label.Color = Color.Black;
        label.Value = caption;
        return image;
    }
}
