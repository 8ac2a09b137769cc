/*
 * Checks that a toast holds its text for two seconds and ignores another one meanwhile, using a
 * bare scene with a single ToastController instead of a whole level.
 */
using DoubleTake.Game.Flow;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Flow;

public class ToastTests
{
    [Fact]
    public void ASecondText_WithinTheToastsTwoSeconds_IsDropped()
    {
        var host = new HeadlessHost();
        host.Engine.RethrowErrors = true;
        ToastController toast = null!;
        host.Engine.Scenes.Register("Toast", _ =>
        {
            var holder = host.Engine.CreateObject("Toast");
            toast = holder.AddComponent<ToastController>();
            // The holder is also the object the toast shows and hides, so its active state tells
            // whether the toast is up.
            toast.videoNotAvailable = holder;
            toast.notificationText = holder.AddComponent<Text>();
        });
        host.Engine.Scenes.LoadScene("Toast");

        toast.showToast("VIDEO NOT AVAILABLE");
        host.RunSeconds(1.9f);
        toast.showToast("3 HINTS REWARDED");
        Assert.Equal("VIDEO NOT AVAILABLE", toast.notificationText!.Value);

        // 2.1 s after the first text: the dropped one has not prolonged it.
        host.RunSeconds(0.2f);
        Assert.False(toast.isToastShown);
        Assert.False(toast.videoNotAvailable!.ActiveSelf);
        toast.showToast("HEALTH REVIVED SUCCESSFULLY");
        Assert.Equal("HEALTH REVIVED SUCCESSFULLY", toast.notificationText.Value);
        // The dropped text must not reach the log either.
        Assert.Equal(["toast: VIDEO NOT AVAILABLE", "toast: HEALTH REVIVED SUCCESSFULLY"], host.Log.DebugLines.Where(l => l.StartsWith("toast:", StringComparison.Ordinal)));
    }
}
