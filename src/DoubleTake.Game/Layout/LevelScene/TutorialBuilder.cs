using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Game.Tutorial;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>
/// The first-play tutorial's look and its manager. "TutorialPortion" starts hidden and holds the
/// selection step (the veil "TutorialOverlay" round the cut-out "TutorialCutOut" over the first level's
/// "PointA1", and the hand "SelectPointer", shown whenever its container is) and the zoom step
/// ("ZoomPointer"); the hint step's "HintPointer" lies outside it, at the hint button. Each pointer has
/// its place in either shape of the canvas, on the objects it points at.
/// </summary>
internal sealed class TutorialBuilder(LevelSceneContext context)
{
    /// <summary>The bottom-bar button in each slot of the bar; slots 2 and 4 stand empty.</summary>
    private static readonly string?[] BottomButtons = ["btnHome", "btnRestart", null, "btnHint", null, "btnMagnifier", "btnSettings"];

    private const float HandSize = 220f;
    private const float CaptionHeight = 112f;
    private const float CaptionFont = 54f;

    // The fingertip lies at the top centre of the hand art, a little inside for the outline.
    private const float FingertipReach = 0.47f;

    /// <summary>The tutorial's objects on the UI canvas, above the bars and below the outcome panels.</summary>
    public TutorialParts Build()
    {
        var (engine, canvas) = (context.Engine, context.Canvas);
        var portion = engine.CreateObject("TutorialPortion", canvas);
        // The catalogue's spots are worked out once a game; working them out again costs a frame. Only the first
        // play shows where the first level's first difference lies, so no other scene works that level out.
        var first = TutorialManager.IsFirstPlay(engine.Store) ? context.Assets.OrdinaryPictures.Spots(0)[0] : default;
        var spot = Both.Of(l => FirstSpot(first, l));
        var (overlay, cutOut) = Veil(portion.Transform, spot);
        var select = SelectPointer(portion.Transform, spot);
        var (zoom, zoomPoint) = ZoomPointer(portion.Transform);
        var hint = HintPointer();
        portion.SetActive(false);
        return new TutorialParts(portion, select, overlay, cutOut, zoom, zoomPoint, hint);
    }

    /// <summary>
    /// The manager, made after everything it reaches (the tap receivers, the pictures' zoom, the ad
    /// service that sends its events), so all of them are awake when it sets the tutorial up.
    /// </summary>
    public TutorialManager AddManager(TutorialParts parts, PictureParts world)
    {
        var manager = context.Engine.CreateObject("TutorialManager").AddComponent<TutorialManager>();
        manager.TutorialPortion = parts.Portion;
        manager.selectPointer = parts.SelectPointer;
        manager.blackOverlay = parts.Overlay;
        manager.tutorialCutOut = parts.CutOut;
        manager.zoomPointer = parts.ZoomPointer;
        manager.zoomPoint = parts.ZoomPoint;
        manager.zoomInSprite = context.Art.Get(UiArtKind.PinchSpread, 300);
        manager.zoomOutSprite = context.Art.Get(UiArtKind.PinchClosed, 300);
        manager.hintPointer = parts.HintPointer;
        manager.botomButtons = BottomButtons.Select(n => n is null ? null : context.Engine.Find(n)?.GetComponent<Image>()).ToArray();
        manager.pinchZooms = [world.ZoomA, world.ZoomB];
        return manager;
    }

    /// <summary>Where "PointA1" of the first level is seen on the canvas of a shape, and the hole that shows it.</summary>
    private static TutorialSpot FirstSpot(DifferenceSpot spot, bool landscape)
    {
        var centre = LevelLayout.WorldToCanvas(LevelLayout.Spots.UpperWorld(spot.X, spot.Y, landscape), landscape);
        var radius = MathF.Max((LevelLayout.Spots.TapRadius(spot) * LevelLayout.PixelsPerUnitOf(landscape)) + 40f, 110f);
        return new TutorialSpot(centre, radius);
    }

    // Corners in whole canvas pixels, so the veil's rectangles meet the cut-out without a seam.
    private static TutorialHole HoleAround(TutorialSpot spot)
    {
        var side = MathF.Ceiling(spot.HoleRadius / UiArt.CutOutHoleShare);
        var low = new Vector2(MathF.Round(spot.Centre.X - (side / 2f)), MathF.Round(spot.Centre.Y - (side / 2f)));
        return new TutorialHole(low, low + new Vector2(side), side);
    }

    private (GameObject Overlay, GameObject CutOut) Veil(Transform parent, Shaped<TutorialSpot> spot)
    {
        var engine = context.Engine;
        var hole = Both.Of(l => HoleAround(spot.In(l)));
        var overlay = Ui.Node(engine, "TutorialOverlay", parent, Vector2.Zero);
        VeilPart(overlay.Transform, "Below", l => (Vector2.Zero, new Vector2(LevelLayout.CanvasOf(l).X, hole.In(l).Low.Y)));
        VeilPart(overlay.Transform, "Above", l => (new Vector2(0f, hole.In(l).High.Y), LevelLayout.CanvasOf(l)));
        VeilPart(overlay.Transform, "Left", l => (new Vector2(0f, hole.In(l).Low.Y), new Vector2(hole.In(l).Low.X, hole.In(l).High.Y)));
        VeilPart(overlay.Transform, "Right", l => (new Vector2(hole.In(l).High.X, hole.In(l).Low.Y), new Vector2(LevelLayout.CanvasOf(l).X, hole.In(l).High.Y)));
        overlay.SetActive(false);

        var cutOut = Ui.Image(engine, "TutorialCutOut", parent, null, Both.Of(l => (hole.In(l).Low + hole.In(l).High) / 2f), Both.Of(l => new Vector2(hole.In(l).Side)));
        context.Layout.Paint(cutOut, l => context.Art.Get(UiArtKind.CutOut, (int)hole.In(l).Side));
        cutOut.GameObject.SetActive(false);
        return (overlay, cutOut.GameObject);
    }

    private void VeilPart(Transform overlay, string name, Func<bool, (Vector2 From, Vector2 To)> corners)
    {
        var size = Both.Of(l => Vector2.Max(corners(l).To - corners(l).From, Vector2.Zero));
        Ui.Image(context.Engine, "TutorialVeil" + name, overlay, context.Assets.Solid, Both.Of(l => corners(l).From + (size.In(l) / 2f)), size, Colour(UiPalette.Veil));
    }

    /// <summary>
    /// The hand touches the hole's lower right edge from below, leaving the difference itself in view; the
    /// line goes between the pictures (under them, over the progress row, in landscape), or lower where
    /// the hand reaches down that far.
    /// </summary>
    private GameObject SelectPointer(Transform parent, Shaped<TutorialSpot> spot)
    {
        const float Degrees = 30f;
        var engine = context.Engine;
        var pointer = Ui.Node(engine, "SelectPointer", parent, Vector2.Zero);
        var hand = Hand(pointer.Transform, "SelectHand", Both.Of(l => spot.In(l).Centre - (Pointing(Degrees) * spot.In(l).HoleRadius * 0.55f)), Degrees);
        Caption(pointer.Transform, "SelectCaption", "Find the 5 differences: tap one", Both.Of(l => SelectCaptionAt(l, hand.In(l))), 920f);
        return pointer;
    }

    private static Vector2 SelectCaptionAt(bool landscape, Vector2 hand)
    {
        var handBottom = hand.Y - (HandSize * 0.55f);
        var highest = landscape ? LevelLayout.ProgressRowYOf(landscape) : (LevelLayout.Canvas.Y / 2f) + 120f;
        return new Vector2(LevelLayout.CanvasOf(landscape).X / 2f, MathF.Min(highest, handBottom - (CaptionHeight / 2f) - 24f));
    }

    /// <summary>Two fingers over the upper (in landscape, the left) picture, the pictures alternating, and how to zoom with a mouse.</summary>
    private (GameObject Pointer, Image Picture) ZoomPointer(Transform parent)
    {
        var engine = context.Engine;
        var centre = Both.Of(l => LevelLayout.WorldToCanvas(new Vector2(LevelLayout.ImageAOf(l).X, LevelLayout.ImageAOf(l).Y), l));
        var pointer = Ui.Node(engine, "ZoomPointer", parent, Vector2.Zero);
        var picture = Ui.Image(engine, "ZoomPoint", pointer.Transform, context.Art.Get(UiArtKind.PinchSpread, 300), Both.Of(l => centre.In(l) + new Vector2(0f, 40f)), new Vector2(300f));
        Caption(pointer.Transform, "ZoomCaption", "Scroll or Ctrl-drag to zoom", Both.Of(l => centre.In(l) - new Vector2(0f, 190f)), 820f);
        pointer.SetActive(false);
        return (pointer, picture);
    }

    /// <summary>A hand from above onto the hint button's top edge, with the line above it.</summary>
    private GameObject HintPointer()
    {
        const float Degrees = 160f;
        var engine = context.Engine;
        var pointer = Ui.Node(engine, "HintPointer", context.Canvas, Vector2.Zero);
        var tip = Both.Of(l => LevelLayout.BottomSlot(3, l) + new Vector2(0f, 86f));
        Hand(pointer.Transform, "HintHand", tip, Degrees);
        Caption(pointer.Transform, "HintCaption", "Tap the bulb for a hint", Both.Of(l => tip.In(l) + new Vector2(0f, HandSize + 70f)), 760f);
        pointer.SetActive(false);
        return pointer;
    }

    /// <summary>The way a hand turned by <paramref name="degrees"/> (anticlockwise from pointing up) points.</summary>
    private static Vector2 Pointing(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
    }

    /// <summary>A hand whose fingertip rests at <paramref name="tip"/>, tapping towards it; returns where its centre rests.</summary>
    private Shaped<Vector2> Hand(Transform parent, string name, Shaped<Vector2> tip, float degrees)
    {
        var towards = Pointing(degrees);
        var rest = Both.Of(l => tip.In(l) - (towards * HandSize * FingertipReach));
        var hand = Ui.Image(context.Engine, name, parent, context.Art.Get(UiArtKind.PointerHand, (int)HandSize), rest, new Vector2(HandSize));
        hand.Transform.LocalAngle = degrees;
        var animator = hand.GameObject.AddComponent<Animator>();
        animator.Animate = a =>
        {
            // Back by up to 22 pixels and in again, about once a second: a tap.
            var away = 11f * (1f - MathF.Cos(a.StateTime * 2f * MathF.PI / 1.1f));
            a.Transform.LocalPosition = new Vector3(rest.In(a.Engine.Screen.IsLandscape) - (towards * away), 0f);
        };
        return rest;
    }

    /// <summary>A short line in light letters on a dark rounded band, readable over the pictures and the veil.</summary>
    private void Caption(Transform parent, string name, string text, Shaped<Vector2> at, float width)
    {
        var engine = context.Engine;
        var band = Ui.Image(engine, name, parent, context.Art.Get(UiArtKind.RoundedRect, (int)width, (int)CaptionHeight), at, new Vector2(width, CaptionHeight), Colour(UiPalette.PanelDark, 0.94f));
        Ui.Label(engine, name + "Text", band.Transform, text, Vector2.Zero, new Vector2(width - 40f, CaptionHeight), CaptionFont, Colour(UiPalette.TextLight));
    }
}
