/*
 * Makes the world sprites a hint shows: a dark overlay sized for the canvas's shape, and two gold
 * glows that start transparent. Build returns all three as a record, with the overlay inactive and
 * the glows active. Nothing here starts a fade: each glow's animator reads its own state and
 * "FadeOut" flag and derives alpha and size from them.
 */
using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Assets;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The hint's look: the overlay "BlackOverlay" and the highlights "HintSpot" and "HintSpotB".</summary>
internal sealed class HintHighlightsBuilder(LevelSceneContext context)
{
    public HintHighlights Build()
    {
        var overlay = context.Engine.CreateObject("BlackOverlay").AddComponent<SpriteRenderer>();
        overlay.Sprite = context.Assets.Solid;
        overlay.Color = new Color(0.02f, 0.04f, 0.1f, 0.55f);
        // Below the highlights' order of 3, so the glows draw over the dark.
        overlay.SortingOrder = 1;

        // Over both pictures: one above the other, or side by side.
        context.Layout.Add(l =>
        {
            overlay.Size = l ? new Vector2(18.9f, 6f) : new Vector2(9.2f, 11.6f);
            overlay.Transform.Position = new Vector3(0f, l ? LevelLayout.WideImageA.Y : 1f, 3f);
        });
        overlay.GameObject.SetActive(false);
        return new HintHighlights(Highlight("HintSpot"), Highlight("HintSpotB"), overlay.GameObject);
    }

    private GameObject Highlight(string name)
    {
        var highlight = context.Engine.CreateObject(name);
        highlight.Transform.Position = new Vector3(0f, 0f, -1.5f);
        var sprite = highlight.AddComponent<SpriteRenderer>();
        sprite.Sprite = context.Art.Get(UiArtKind.Glow, 256);
        sprite.Color = ArtLibrary.Colour(UiPalette.Gold, 0f);
        sprite.Size = new Vector2(2.2f);
        sprite.SortingOrder = 3;
        highlight.AddComponent<Mask>().Size = new Vector2(2.2f);
        highlight.GetComponent<Mask>()!.Enabled = false;
        var animator = highlight.AddComponent<Animator>();
        animator.Animate = a =>
        {
            // Setting "FadeOut" drops alpha to 0 at once, with no ramp down. Fading in takes 0.3
            // seconds: at a StateTime of 0.15 alpha is 0.5.
            var shown = a.State == "animFadeIn" && !a.GetBool("FadeOut");
            var alpha = shown ? MathF.Min(1f, a.StateTime / 0.3f) : 0f;
            // Swings between 0.92 and 1.08.
            var pulse = 1f + (0.08f * MathF.Sin(a.StateTime * 5f));
            sprite.Color = sprite.Color.WithAlpha(alpha);
            a.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
        };
        return highlight;
    }
}
