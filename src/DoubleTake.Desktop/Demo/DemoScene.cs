/*
 * Fills the active scene with sample content that exercises drawing, tweens, the interface and
 * sound through the engine. Build makes the camera and the world objects, then hands the star to
 * BuildUi, which lays out the canvas and wires the button. Nothing here runs per frame: endless
 * tweens keep the scene moving, and the button's handler is the one later entry. That handler
 * holds its count, text and transforms through its closure, so the class keeps no mutable state.
 * The helpers create an object, place it, attach a renderer and return it for further tuning.
 */
using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Content.Audio;
using DoubleTake.Platform;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Tweening;
using DoubleTake.Platform.UI;

namespace DoubleTake.Desktop.Demo;

/// <summary>
/// A stand-in scene until the game's own exist: sprites through the camera, a masked sprite, a line,
/// texts, fills, looping tweens, and a button that plays a sound, shakes the view and starts a tween.
/// </summary>
internal static class DemoScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Demo";

    /// <summary>The button's object name, for scripts.</summary>
    public const string ButtonName = "Demo Button";

    /// <summary>Builds the scene into the active one.</summary>
    public static void Build(Engine engine)
    {
        var camera = engine.CreateObject("Main Camera");
        // World content lies at z 0 and 1, so the camera stands back at -10 to have it in front.
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        var backdrop = Sprite(engine, "Backdrop", DemoArt.Gradient(engine, new Color(0.55f, 0.8f, 0.95f), new Color(0.98f, 0.9f, 0.75f)), Vector3.Zero, new Vector2(9f, 16f));
        // The backdrop shares z 0 with the star and heart, so depth cannot separate them; the low
        // order puts it behind.
        backdrop.SortingOrder = -10;

        var star = Sprite(engine, "Star", DemoArt.Ui(engine, UiArtKind.StarFilled, 256, 256), new Vector3(-2.4f, 3.2f, 0f), new Vector2(2.2f, 2.2f));
        // A full turn ends at the angle it began, and linear easing keeps a steady 60 degrees a
        // second, so the seam between loops does not show.
        star.Transform.RotateTo(-360f, 6f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
        var heart = Sprite(engine, "Heart", DemoArt.Ui(engine, UiArtKind.Heart, 256, 256), new Vector3(2.4f, 3.2f, 0f), new Vector2(2f, 2f));
        heart.Transform.ScaleTo(1.2f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var window = engine.CreateObject("Mask Window");
        window.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        // The window spans x -3 to 3. The strawberry is 1.5 wide and travels between -4 and 4, so
        // at either end its nearer edge is at 3.25 from the centre and it is wholly hidden.
        window.AddComponent<Mask>().Size = new Vector2(6f, 1.6f);
        // The frame is not a child of the window; it repeats the window's centre and size, so
        // change both together. Its z of 1 is farther from the camera than the strawberry.
        Sprite(engine, "Mask Frame", DemoArt.Ui(engine, UiArtKind.RoundedRect, 256, 96), new Vector3(0f, -0.2f, 1f), new Vector2(6f, 1.6f)).Color = new Color(1f, 1f, 1f, 0.6f);
        var berry = Sprite(engine, "Strawberry", DemoArt.Ui(engine, UiArtKind.Strawberry, 256, 256), new Vector3(-4f, -0.2f, 0f), new Vector2(1.5f, 1.5f), window.Transform);
        berry.Transform.MoveTo(new Vector3(4f, -0.2f, 0f), 2.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var line = engine.CreateObject("Zigzag").AddComponent<LineRenderer>();
        line.Color = new Color(0.2f, 0.35f, 0.6f);
        line.Width = 0.08f;
        line.PositionCount = 6;
        // The bound must match PositionCount. Points run from x -3 to 3 in steps of 1.2, with y
        // alternating between -1.5 and -1.
        for (var i = 0; i < 6; i++)
        {
            line.SetPosition(i, new Vector3(-3f + (i * 1.2f), -1.5f + (i % 2 * 0.5f), 0f));
        }

        BuildUi(engine, star);
    }

    private static void BuildUi(Engine engine, SpriteRenderer star)
    {
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var ui = canvas.Transform;

        Label(engine, ui, "Title", "Double Take", new Vector2(540f, 1720f), new Vector2(1000f, 150f), 120f, TextAlignment.Center);
        Label(engine, ui, "Subtitle", "Spot the differences: 5 × … é è à ü ö ä « » ’", new Vector2(540f, 1600f), new Vector2(1000f, 70f), 44f, TextAlignment.Center);

        // The panel covers x 80 to 1000 and y 240 to 740; the button, click count and two aligned
        // texts are placed to fit inside that.
        var panel = Picture(engine, ui, "Panel", DemoArt.Ui(engine, UiArtKind.Panel, 256, 256, 64f), new Vector2(540f, 490f), new Vector2(920f, 500f));
        panel.Color = new Color(1f, 1f, 1f, 0.92f);
        var clicks = Label(engine, ui, "Clicks", "Clicks: 0", new Vector2(540f, 440f), new Vector2(800f, 80f), 56f, TextAlignment.Center);
        clicks.Color = new Color(0.92f, 0.96f, 1f);
        Label(engine, ui, "Left Text", "left\naligned", new Vector2(320f, 320f), new Vector2(400f, 120f), 40f, TextAlignment.Left).Color = new Color(0.8f, 0.9f, 0.95f);
        Label(engine, ui, "Right Text", "right\naligned", new Vector2(760f, 320f), new Vector2(400f, 120f), 40f, TextAlignment.Right).Color = new Color(0.8f, 0.9f, 0.95f);

        var button = Picture(engine, ui, ButtonName, DemoArt.Ui(engine, UiArtKind.ButtonPillGreen, 480, 160), new Vector2(540f, 580f), new Vector2(480f, 160f));
        // As a child of the button, the label is placed relative to it and follows its punch
        // scale.
        var label = Label(engine, button.Transform, "Demo Button Label", "Tap me", Vector2.Zero, new Vector2(440f, 140f), 64f, TextAlignment.Center);
        label.Transform.LocalPosition = Vector3.Zero;

        var timer = Picture(engine, ui, "Timer", DemoArt.Ui(engine, UiArtKind.Circle, 256, 256), new Vector2(150f, 1130f), new Vector2(180f, 180f));
        timer.Color = new Color(1f, 0.55f, 0.3f);
        timer.FillMethod = FillMethod.Radial360;
        // FillTo names only the end value, so the amount set here is where the sweep starts.
        timer.FillAmount = 0f;
        timer.FillTo(1f, 2.5f).SetEase(Ease.Linear).SetLoops(-1);

        Picture(engine, ui, "Bar Back", DemoArt.Ui(engine, UiArtKind.LoadingBarBack, 640, 64), new Vector2(620f, 1130f), new Vector2(640f, 64f));
        var bar = Picture(engine, ui, "Bar Fill", DemoArt.Ui(engine, UiArtKind.LoadingBarFill, 640, 64), new Vector2(620f, 1130f), new Vector2(640f, 64f));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.1f;
        bar.FillTo(1f, 1.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var sound = engine.CreateObject("Demo Sound").AddComponent<AudioSource>();
        var click = DemoArt.Sound(SoundEffect.ButtonClick);
        var count = 0;
        // The clip is made once outside the handler and reused, and count is a captured local, so
        // each built scene counts from zero.
        button.GameObject.AddComponent<Button>().Bind(() =>
        {
            count++;
            clicks.Value = $"Clicks: {count}";
            sound.PlayOneShot(click);
            // Finishing a punch still in progress returns the button to its resting scale first;
            // otherwise quick clicks would punch from a half-scaled size and could leave it there.
            engine.Tweens.Kill(button.Transform, complete: true);
            button.Transform.PunchScale(new Vector3(0.15f), 0.35f);
            // The reset gives the pulse a fixed start: two yoyo loops go 1 to 1.5 and back in half
            // a second. Killing the star's tweens here would also end its spin, which is on the
            // same transform.
            star.Transform.LocalScale = Vector3.One;
            star.Transform.ScaleTo(1.5f, 0.25f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
            engine.Device.Vibrate();
            engine.Log.Debug($"demo: button clicked ({count})");
        });
    }

    /// <summary>
    /// The position is in world space even with a parent: the strawberry's y of -0.2 under a window
    /// at -0.2 is a local y of 0.
    /// </summary>
    private static SpriteRenderer Sprite(Engine engine, string name, Sprite sprite, Vector3 position, Vector2 size, Transform? parent = null)
    {
        var gameObject = engine.CreateObject(name, parent);
        gameObject.Transform.Position = position;
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        return renderer;
    }

    /// <summary>
    /// Unlike Sprite, this places the object relative to its parent.
    /// </summary>
    private static Image Picture(Engine engine, Transform canvas, string name, Sprite sprite, Vector2 centre, Vector2 size)
    {
        var gameObject = engine.CreateObject(name, canvas);
        gameObject.Transform.LocalPosition = new Vector3(centre, 0f);
        var image = gameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Size = size;
        return image;
    }

    /// <summary>
    /// Text starts white; callers wanting a tint set Color on the result.
    /// </summary>
    private static Text Label(Engine engine, Transform parent, string name, string value, Vector2 centre, Vector2 size, float fontSize, TextAlignment alignment)
    {
        var gameObject = engine.CreateObject(name, parent);
        gameObject.Transform.LocalPosition = new Vector3(centre, 0f);
        var text = gameObject.AddComponent<Text>();
        text.Value = value;
        text.Size = size;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = Color.White;
        return text;
    }
}
