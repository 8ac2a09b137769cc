using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Content.Catalogue;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Game.Tutorial;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>
/// The first-play tutorial's look and its manager. "TutorialPortion" starts hidden and holds the
/// selection step (the veil "TutorialOverlay" round the cut-out "TutorialCutOut" over the first level's
/// "PointA1", and the hand "SelectPointer", shown whenever its container is) and the zoom step
/// ("ZoomPointer"); the hint step's "HintPointer" lies outside it, at the hint button.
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
        var spot = FirstSpot();
        var (overlay, cutOut) = Veil(portion.Transform, spot.Centre, spot.HoleRadius);
        var select = SelectPointer(portion.Transform, spot.Centre, spot.HoleRadius);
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

    /// <summary>Where "PointA1" of the first level is seen on the canvas, and the hole that shows it.</summary>
    private static (Vector2 Centre, float HoleRadius) FirstSpot()
    {
        var spot = LevelCatalogue.Spots(LevelKind.Ordinary, 0)[0];
        var world = SpotTemplates.UpperWorld(spot.X, spot.Y);
        var centre = (world * LevelLayout.PixelsPerUnit) + (LevelLayout.Canvas / 2f);
        var radius = MathF.Max((SpotTemplates.TapRadius(spot) * LevelLayout.PixelsPerUnit) + 40f, 110f);
        return (centre, radius);
    }

    // Corners in whole canvas pixels, so the veil's rectangles meet the cut-out without a seam.
    private (GameObject Overlay, GameObject CutOut) Veil(Transform parent, Vector2 centre, float holeRadius)
    {
        var engine = context.Engine;
        var side = MathF.Ceiling(holeRadius / UiArt.CutOutHoleShare);
        var low = new Vector2(MathF.Round(centre.X - (side / 2f)), MathF.Round(centre.Y - (side / 2f)));
        var high = low + new Vector2(side);
        var canvas = LevelLayout.Canvas;
        var overlay = Ui.Node(engine, "TutorialOverlay", parent, Vector2.Zero);
        VeilPart(overlay.Transform, "Below", new Vector2(0f, 0f), new Vector2(canvas.X, low.Y));
        VeilPart(overlay.Transform, "Above", new Vector2(0f, high.Y), canvas);
        VeilPart(overlay.Transform, "Left", new Vector2(0f, low.Y), new Vector2(low.X, high.Y));
        VeilPart(overlay.Transform, "Right", new Vector2(high.X, low.Y), new Vector2(canvas.X, high.Y));
        overlay.SetActive(false);

        var cutOut = Ui.Image(engine, "TutorialCutOut", parent, context.Art.Get(UiArtKind.CutOut, (int)side), (low + high) / 2f, new Vector2(side)).GameObject;
        cutOut.SetActive(false);
        return (overlay, cutOut);
    }

    private void VeilPart(Transform overlay, string name, Vector2 from, Vector2 to)
    {
        var size = Vector2.Max(to - from, Vector2.Zero);
        Ui.Image(context.Engine, "TutorialVeil" + name, overlay, context.Assets.Solid, from + (size / 2f), size, Colour(UiPalette.Veil));
    }

    /// <summary>The hand touches the hole's lower right edge from below, leaving the difference itself in view.</summary>
    private GameObject SelectPointer(Transform parent, Vector2 spot, float holeRadius)
    {
        const float Degrees = 30f;
        var engine = context.Engine;
        var pointer = Ui.Node(engine, "SelectPointer", parent, Vector2.Zero);
        var tip = spot - (Pointing(Degrees) * holeRadius * 0.55f);
        var hand = Hand(pointer.Transform, "SelectHand", tip, Degrees);

        // The line goes between the pictures, or lower where the hand reaches down that far.
        var handBottom = hand.Y - (HandSize * 0.55f);
        var y = MathF.Min((LevelLayout.Canvas.Y / 2f) + 120f, handBottom - (CaptionHeight / 2f) - 24f);
        Caption(pointer.Transform, "SelectCaption", "Find the 5 differences: tap one", new Vector2(LevelLayout.Canvas.X / 2f, y), 920f);
        return pointer;
    }

    /// <summary>Two fingers over the upper picture, the pictures alternating, and how to zoom with a mouse.</summary>
    private (GameObject Pointer, Image Picture) ZoomPointer(Transform parent)
    {
        var engine = context.Engine;
        var centre = new Vector2(LevelLayout.Canvas.X / 2f, (LevelLayout.ImageA.Y * LevelLayout.PixelsPerUnit) + (LevelLayout.Canvas.Y / 2f));
        var pointer = Ui.Node(engine, "ZoomPointer", parent, Vector2.Zero);
        var picture = Ui.Image(engine, "ZoomPoint", pointer.Transform, context.Art.Get(UiArtKind.PinchSpread, 300), centre + new Vector2(0f, 40f), new Vector2(300f));
        Caption(pointer.Transform, "ZoomCaption", "Scroll or Ctrl-drag to zoom", centre - new Vector2(0f, 190f), 820f);
        pointer.SetActive(false);
        return (pointer, picture);
    }

    /// <summary>A hand from above onto the hint button's top edge, with the line above it.</summary>
    private GameObject HintPointer()
    {
        const float Degrees = 160f;
        var engine = context.Engine;
        var pointer = Ui.Node(engine, "HintPointer", context.Canvas, Vector2.Zero);
        var button = LevelLayout.BottomSlot(3);
        var tip = button + new Vector2(0f, 86f);
        Hand(pointer.Transform, "HintHand", tip, Degrees);
        Caption(pointer.Transform, "HintCaption", "Tap the bulb for a hint", tip + new Vector2(0f, HandSize + 70f), 760f);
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
    private Vector2 Hand(Transform parent, string name, Vector2 tip, float degrees)
    {
        var towards = Pointing(degrees);
        var rest = tip - (towards * HandSize * FingertipReach);
        var hand = Ui.Image(context.Engine, name, parent, context.Art.Get(UiArtKind.PointerHand, (int)HandSize), rest, new Vector2(HandSize));
        hand.Transform.LocalAngle = degrees;
        var animator = hand.GameObject.AddComponent<Animator>();
        animator.Animate = a =>
        {
            // Back by up to 22 pixels and in again, about once a second: a tap.
            var away = 11f * (1f - MathF.Cos(a.StateTime * 2f * MathF.PI / 1.1f));
            a.Transform.LocalPosition = new Vector3(rest - (towards * away), 0f);
        };
        return rest;
    }

    /// <summary>A short line in light letters on a dark rounded band, readable over the pictures and the veil.</summary>
    private void Caption(Transform parent, string name, string text, Vector2 at, float width)
    {
        var engine = context.Engine;
        var band = Ui.Image(engine, name, parent, context.Art.Get(UiArtKind.RoundedRect, (int)width, (int)CaptionHeight), at, new Vector2(width, CaptionHeight), Colour(UiPalette.PanelDark, 0.94f));
        Ui.Label(engine, name + "Text", band.Transform, text, Vector2.Zero, new Vector2(width - 40f, CaptionHeight), CaptionFont, Colour(UiPalette.TextLight));
    }
}
