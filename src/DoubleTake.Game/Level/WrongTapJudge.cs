using System.Numerics;
using DoubleTake.Game.Audio;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Shared;
using DoubleTake.Game.View;
using DoubleTake.Platform;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Physics;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Level;

/// <summary>
/// How both tap receivers judge a tap; they differ only in the panel shown at empty health. On zoomed pictures
/// a double tap puts the zoom back, so neither of its taps is a wrong tap: the first miss on a zoomed picture
/// waits the double-tap time for a second tap before it costs anything.
/// </summary>
internal sealed class WrongTapJudge
{
    private readonly List<RaycastHit> hits = [];
    private int resetsSeen;
    private Vector2 pending;
    private float pendingUntil = float.NaN;

    /// <summary>
    /// A click on the receiver over <paramref name="zoom"/>'s picture; <paramref name="emptyHealthPanel"/> opens
    /// when health runs out.
    /// </summary>
    public void Click(Engine engine, PointerEvent e, PinchZoom? zoom, bool isTutorial, GameObject? emptyHealthPanel)
    {
        // A press that put the zoom back was the second tap of a double tap: the pair costs nothing.
        var resets = zoom?.doubleTapResets ?? 0;
        var resetByThisPress = resets != resetsSeen;
        resetsSeen = resets;
        if (resetByThisPress)
        {
            pendingUntil = float.NaN;
            return;
        }

        if (!IsWrongTap(engine, e.Position))
        {
            return;
        }

        // A miss still waiting is a tap of its own, now that another has come.
        Tick(engine, zoom, judging: true, isTutorial, emptyHealthPanel, force: true);
        if (zoom is { IsZoomed: true } && e.ClickCount == 1)
        {
            pending = e.Position;
            pendingUntil = engine.Time.UnscaledTime + InputState.MultiTapSeconds;
            return;
        }

        Judge(engine, e.Position, isTutorial, emptyHealthPanel);
    }

    /// <summary>
    /// Once a frame: a waiting miss that no second tap followed is judged, unless the zoom was put back since or
    /// the receiver has stopped <paramref name="judging"/> (the last find, a pan or a pinch).
    /// </summary>
    public void Tick(Engine engine, PinchZoom? zoom, bool judging, bool isTutorial, GameObject? emptyHealthPanel, bool force = false)
    {
        if (float.IsNaN(pendingUntil) || (!force && engine.Time.UnscaledTime < pendingUntil))
        {
            return;
        }

        pendingUntil = float.NaN;
        if (judging && (zoom?.doubleTapResets ?? 0) == resetsSeen)
        {
            Judge(engine, pending, isTutorial, emptyHealthPanel);
        }
    }

    // The lens is looked through: a miss under it is a miss on the picture.
    private bool IsWrongTap(Engine engine, Vector2 screenPosition)
    {
        var layers = engine.Physics.LayerNames;
        return engine.Physics.Raycast(screenPosition, hits, out var nearest, LensTap.Beneath(layers.NameToLayer(GameLayers.Lens)))
            && nearest.GameObject.Layer == layers.NameToLayer(GameLayers.BottomBoxCollider);
    }

    /// <summary>Judges a tap at a screen point whose nearest collider is a receiver's.</summary>
    private static void Judge(Engine engine, Vector2 screenPosition, bool isTutorial, GameObject? emptyHealthPanel)
    {
        var tile = DragTile1.instance;
        var manager = CustomManager.Instance;
        if (manager is { isLevelLost: true })
        {
            return;
        }

        if (manager is not null)
        {
            manager.wrongTaps++;
        }

        ShowMarker(tile?.wrongMarker, screenPosition);
        // On the desktop a vibration shakes the view, which less motion does without.
        if (engine.Store.GetInt(StoreKeys.IsVibrationEnabled, 1) == 1 && !Comfort.ReducesMotion(engine.Store))
        {
            engine.Device.Vibrate();
        }

        AudioManager.Instance?.PlaySfxSound(ClipType.WrongClick);
        if (isTutorial || tile?.healthbar is not { } health)
        {
            return;
        }

        health.FillAmount = Math.Clamp(health.FillAmount - 0.25f, 0f, 1f);
        var f = health.FillAmount;
        if (f <= 0.5f && manager is not null)
        {
            manager.starsCount--;
        }

        if (f <= 0f)
        {
            emptyHealthPanel?.SetActive(true);
            if (manager is not null)
            {
                manager.isLoosePanelTobeShown = true;
                manager.TolerateRevialRemaingTime();
            }

            AudioManager.Instance?.PlaySfxSound(ClipType.LooseSound);
        }
    }

    private static void ShowMarker(Image? marker, Vector2 at)
    {
        if (marker is null)
        {
            return;
        }

        var t = marker.Transform;
        t.Position = new Vector3(at, 0f);
        // Starts from nothing, whatever an earlier tap left, then grows and fades in together;
        // completion hides it again.
        t.LocalScale = Vector3.Zero;
        marker.Color = marker.Color.WithAlpha(0f);
        marker.FadeTo(1f, 0.5f);
        t.ScaleTo(1f, 0.5f).OnComplete(() =>
        {
            t.LocalScale = Vector3.Zero;
            marker.Color = marker.Color.WithAlpha(0f);
        });
    }
}
