using DoubleTake.Game.Assets;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Services;
using DoubleTake.Platform;

namespace DoubleTake.Game.Layout;

/// <summary>
/// The ad service with the settings of the build, its toast, and the notice that progress is not being
/// saved. Every scene carries one, so the service is there whichever scene the game starts in; the first
/// lives on and later copies destroy themselves.
/// </summary>
internal sealed class AdsManagerBuilder(GameAssets assets, BuildSettings settings)
{
    public AdsManager Build(Engine engine)
    {
        var holder = engine.CreateObject("AdsManager");
        var ads = holder.AddComponent<AdsManager>();
        ads.SdkKey = settings.SdkKey;
        ads.RewardedAdUnitId = settings.RewardedAdUnitId;
        ads.TestSdkKey = settings.TestSdkKey;
        ads.TestRewardedAdUnitId = settings.TestRewardedAdUnitId;
        ads.IsShowTestAds = settings.IsShowTestAds;
        ads.ShowDebugLogs = settings.ShowDebugLogs;
        ads.toastController = new ToastBuilder(assets).Build(engine, holder.Transform);
        holder.AddComponent<SavingNotice>().toast = ads.toastController;
        return ads;
    }
}
