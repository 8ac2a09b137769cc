using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Keyboard;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Physics;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>
/// The level's keys and the keyboard's cursor over the pictures: "KeyCursor" on the first picture and its faint twin
/// "KeyCursorTwin" on the second, both away until Tab brings them out. Built after the pictures' overlays, so the
/// cursor is seen over a hint's veil and the tutorial's.
/// </summary>
internal sealed class LevelKeysBuilder(LevelSceneContext context)
{
    private const int CursorSide = 120;
    private const float TwinAlpha = 0.45f;

    public void Build(KeyFocus focus, PictureParts pictures, BottomBarBuilder bar, GameObject hint, GameObject magnifier)
    {
        var (engine, canvas, art) = (context.Engine, context.Canvas, context.Art);
        var sprite = art.Get(UiArtKind.KeyCursor, CursorSide);
        var mark = Ui.Image(engine, "KeyCursor", canvas, sprite, Vector2.Zero, new Vector2(CursorSide));
        var twin = Ui.Image(engine, "KeyCursorTwin", canvas, sprite, Vector2.Zero, new Vector2(CursorSide), new Color(1f, 1f, 1f, TwinAlpha));
        var keys = engine.CreateObject("LevelKeys").AddComponent<LevelKeys>();
        keys.focus = focus;
        keys.zoom = pictures.ZoomA;
        keys.hint = hint;
        keys.magnifier = magnifier;
        keys.restart = bar.Restart;
        keys.home = bar.Home;
        keys.cursor = new PictureCursor(mark, twin, pictures.ReceiverA.GetComponent<BoxCollider>()!, pictures.ReceiverB.GetComponent<BoxCollider>()!);
        keys.cursor.Show(false);
    }
}
