/*
 * Shows a list of text lines on a card above everything else, with a button that runs the caller's
 * close action. The constructor builds the fixed parts once under a hidden root; Show fills the
 * lines and reveals the root, and Hide only switches it off, so the text objects are kept for the
 * next Show.
 */
using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Assets;
using DoubleTake.Platform;
using DoubleTake.Platform.Ads;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Assets.ArtLibrary;

namespace DoubleTake.Desktop.Ads;

/// <summary>The local network's debugger: a card over the whole window listing its state and recent events.</summary>
internal sealed class AdDebuggerPanel
{
    private const float LineHeight = 58f;
    private const float FirstLineY = 1580f;
    /// <summary>
    /// Line centres step down from 1580 by 58, so the 22nd is at 362. A 23rd would be at 304, on
    /// top of the close button at 290.
    /// </summary>
    private const int MaxLines = 22;

    private readonly Engine engine;
    private readonly GameObject root;
    private readonly List<Text> lines = [];

    public AdDebuggerPanel(Engine engine, Transform canvas, ArtLibrary art, Action close)
    {
        this.engine = engine;
        root = engine.CreateObject("AdDebugger", canvas);
        root.SetActive(false);
        var at = root.Transform;
        var backdrop = AdUi.Image(engine, "AdDebuggerBackdrop", at, null, new Vector2(540f, 960f), new Vector2(PortraitFit.CoveringWidth, 1920f), Colour(UiPalette.Backdrop));
        // Makes the backdrop take the taps that miss the button, so they don't reach what lies
        // under the panel.
        backdrop.RaycastTarget = true;
        AdUi.Image(engine, "AdDebuggerCard", at, art.Get(UiArtKind.Panel, 1000, 1560), new Vector2(540f, 1000f), new Vector2(1000f, 1560f), Color.White);
        AdUi.Image(engine, "AdDebuggerHeader", at, art.Get(UiArtKind.PanelHeader, 1000, 150), new Vector2(540f, 1705f), new Vector2(1000f, 150f), Color.White);
        AdUi.Label(engine, "AdDebuggerTitle", at, "AD NETWORK DEBUGGER", new Vector2(540f, 1705f), new Vector2(940f, 120f), 64f, Colour(UiPalette.TextLight));
        var button = AdUi.Image(engine, IAdScreens.DebuggerCloseButtonName, at, art.Get(UiArtKind.ButtonPill, 400, 130), new Vector2(540f, 290f), new Vector2(400f, 130f), Color.White);
        button.RaycastTarget = true;
        button.GameObject.AddComponent<Button>().Bind(close);
        AdUi.Label(engine, "AdDebuggerCloseCaption", button.Transform, "CLOSE", Vector2.Zero, new Vector2(360f, 110f), 60f, Color.White);
    }

    /// <summary>Shows the panel with <paramref name="text"/>, one entry a line, as many as fit.</summary>
    public void Show(IReadOnlyList<string> text)
    {
        var count = Math.Min(text.Count, MaxLines);
        // Text objects are made only when a longer list than before arrives, and then reused.
        while (lines.Count < count)
        {
            var at = new Vector2(540f, FirstLineY - (lines.Count * LineHeight));
            lines.Add(AdUi.Label(engine, "AdDebuggerLine", root.Transform, string.Empty, at, new Vector2(900f, LineHeight), 38f, Colour(UiPalette.TextLight), TextAlignment.Left));
        }

        // Runs over all existing lines, not just the new ones: after ten entries, a list of three
        // must blank the other seven or old text would remain.
        for (var i = 0; i < lines.Count; i++)
        {
            lines[i].Value = i < count ? text[i] : string.Empty;
        }

        root.SetActive(true);
    }

    /// <summary>Takes the panel away.</summary>
    public void Hide() => root.SetActive(false);
}
