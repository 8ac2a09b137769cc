using System.Numerics;
using DoubleTake.Game.Audio;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Shared;
using DoubleTake.Platform;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Physics;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Level;

/// <summary>How both tap receivers judge a tap; they differ only in the panel shown at empty health.</summary>
internal sealed class WrongTapJudge
{
    private readonly List<RaycastHit> hits = [];

    /// <summary>Judges a tap at a screen point; <paramref name="emptyHealthPanel"/> opens when health runs out.</summary>
    public void Judge(Engine engine, Vector2 screenPosition, bool isTutorial, GameObject? emptyHealthPanel)
    {
        if (!engine.Physics.Raycast(screenPosition, hits, out var nearest) || nearest.GameObject.Layer != engine.Physics.LayerNames.NameToLayer(GameLayers.BottomBoxCollider))
        {
            return;
        }

        var tile = DragTile1.instance;
        var manager = CustomManager.Instance;
        if (manager is not null)
        {
            manager.wrongTaps++;
        }

        ShowMarker(tile?.wrongMarker, screenPosition);
        if (engine.Store.GetInt(StoreKeys.IsVibrationEnabled, 1) == 1)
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
