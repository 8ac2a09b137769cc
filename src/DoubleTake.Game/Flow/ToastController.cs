using System.Numerics;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Flow;

/// <summary>One short message at a time: it grows in over a second, holds for a second, then goes.</summary>
public sealed class ToastController : Component
{
    /// <summary>The toast object.</summary>
    public GameObject? videoNotAvailable;

    /// <summary>The toast's text.</summary>
    public Text? notificationText;

    /// <summary>A toast is on screen.</summary>
    public bool isToastShown;

    /// <summary>Shows <paramref name="notificationText"/> unless a toast is already up; there is no queue.</summary>
    public void showToast(string notificationText)
    {
        if (isToastShown || videoNotAvailable is not { } toast)
        {
            return;
        }

        if (this.notificationText is { } label)
        {
            label.Value = notificationText;
        }

        Engine.Log.Debug("toast: " + notificationText);
        isToastShown = true;
        toast.SetActive(true);
        var t = toast.Transform;

        // With less motion the toast stands at full size for the same two seconds.
        if (Comfort.ReducesMotion(Engine.Store))
        {
            t.LocalScale = Vector3.One;
        }

        t.ScaleTo(1f, 1f).OnComplete(() => t.ScaleTo(1f, 1f).OnComplete(() =>
        {
            toast.SetActive(false);

            // Shrunk while hidden, so the next toast grows from half size.
            t.ScaleTo(0.5f, 0.5f);
            isToastShown = false;
        }));
    }
}
