using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Keyboard;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Platform;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Layout;

/// <summary>
/// The keyboard's parts of a screen: its taps, its focus, and the ring "FocusRing" on a canvas layer of its own above
/// every panel and loading view, so it is seen on whatever it is on. Built first, so the focus hears of every panel.
/// </summary>
internal sealed class KeyFocusBuilder(Engine engine, Transform canvas, ArtLibrary art)
{
    /// <summary>The ring's layer, above everything else on the canvas.</summary>
    public const int SortingOrder = 40;

    // The art is nine-sliced: its corners keep their size, whatever size of control the ring goes round.
    private const int RingArt = 96;
    private const float RingBorder = 34f;

    /// <summary>The focus of a screen whose own controls take the ring (<paramref name="navigatesScreen"/>) or only its panels', with Esc's way back.</summary>
    public KeyFocus Build(bool navigatesScreen, Action back)
    {
        var layer = engine.CreateObject("KeyFocusLayer", canvas);
        layer.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var ring = Ui.Image(engine, "FocusRing", layer.Transform, art.Get(UiArtKind.FocusRing, RingArt, RingArt, RingBorder), Vector2.Zero, new Vector2(RingArt));
        ring.Enabled = false;
        var keys = engine.CreateObject("KeyFocus");
        var focus = keys.AddComponent<KeyFocus>();
        focus.ring = ring;
        focus.tap = keys.AddComponent<KeyTap>();
        focus.navigatesScreen = navigatesScreen;
        focus.back = back;
        return focus;
    }

    /// <summary>Declares what Enter and Esc tap on <paramref name="panel"/>, and keeps the keys inside it while it is shown.</summary>
    public static void Declare(GameObject panel, GameObject[] main, GameObject[] cross)
    {
        var keys = panel.AddComponent<PanelKeys>();
        keys.main = main;
        keys.cross = cross;
    }
}
