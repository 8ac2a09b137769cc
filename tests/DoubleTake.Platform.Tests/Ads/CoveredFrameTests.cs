/*
 * Checks that a rewarded video freezes the game beneath it, takes the taps, and pays only when
 * watched to its end. Film builds the scene, starts the ad network and waits until a video is
 * ready, while its counters record game taps, rewards and closings. Each test shows the video,
 * advances the host's time and compares those counters with what the probe did.
 */
using System.Numerics;
using DoubleTake.Platform.Ads;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Tests.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Platform.Tests.Ads;

public class CoveredFrameTests
{
    private const string Unit = "unit";
    private static readonly Vector2 Middle = new(540f, 960f);

    [Fact]
    public void WhileAVideoShows_TheGameStandsStill_OnlyTheVideoTakesTaps_AndItsEndPaysTheReward()
    {
        var film = new Film(videoSeconds: 2f);
        var (engine, probe) = (film.Host.Engine, film.Probe);
        var fired = 0;
        // The timer and the move are both started before the video, so they are pending while it
        // shows and must carry on afterwards from where they stood.
        probe.CallLater(() => fired++, 0.5f);
        probe.Transform.MoveTo(new Vector3(100f, 0f, 0f), 1f);
        film.Network.ShowRewardedAd(Unit);
        film.Host.RunFrame();
        // Taken one frame after the show call, so the later comparison covers only frames the
        // video already covers.
        var (time, updates, x) = (engine.Time.Time, probe.Updates, probe.Transform.Position.X);

        film.Host.RunSeconds(1f);
        film.Host.Tap(Middle);
        // With the second before the tap this makes at least 2.1 seconds, past the 2 second video.
        // The reward is paid by then, yet the video stays up until its close button is tapped.
        film.Host.RunSeconds(1.1f);

        Assert.Equal((time, updates, x, 0), (engine.Time.Time, probe.Updates, probe.Transform.Position.X, fired));
        Assert.Equal(0, film.GameTaps);
        Assert.Equal(1, film.Rewards);
        Assert.True(film.Network.IsShowing);
        Assert.True(film.Host.IsVisible(IAdScreens.CloseButtonName));
        Assert.Equal(AudioEventKind.Pause, film.Host.Audio.Events[^1].Kind);

        film.Host.Tap(IAdScreens.CloseButtonName);
        // 0.6 seconds is enough for the 0.5 second timer to fire, but not for the 1 second move to
        // finish, so the position is only checked to have grown.
        film.Host.RunSeconds(0.6f);
        film.Host.Tap(Middle);

        Assert.False(film.Network.IsShowing);
        Assert.Equal(1, film.Hidden);
        Assert.Equal(1, fired);
        Assert.True(probe.Transform.Position.X > x);
        Assert.Equal(1, film.GameTaps);
        Assert.Contains(film.Host.Audio.Events, e => e.Kind == AudioEventKind.Resume);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void VideoClosedBeforeItsEnd_ByItsButtonOrEsc_PaysNothing(bool escape)
    {
        var film = new Film(videoSeconds: 2f);
        film.Network.ShowRewardedAd(Unit);
        film.Host.RunSeconds(1f);

        if (escape)
        {
            film.Host.Engine.Input.KeyDown(Key.Escape);
            film.Host.Engine.Input.KeyUp(Key.Escape);
            film.Host.RunFrame();
        }
        else
        {
            film.Host.Tap(IAdScreens.CloseButtonName);
        }

        // Runs past the moment the video would have ended, so a reward paid late would be caught
        // too.
        film.Host.RunSeconds(2f);
        Assert.False(film.Network.IsShowing);
        Assert.Equal((0, 1), (film.Rewards, film.Hidden));
        // The closed video is used up, and Film loads one only when the SDK reports that it is
        // initialized.
        Assert.False(film.Network.IsRewardedAdReady(Unit));
    }

    /// <summary>A scene with a probe and a full-screen button of the game, and a video loaded over it.</summary>
    private sealed class Film
    {
        public Film(float videoSeconds)
        {
            Network = new LocalAdNetwork(new PlainAdScreens(), AdMode.Ready, videoSeconds);
            Host = new HeadlessHost(ads: Network) { Engine = { RethrowErrors = true } };
            var engine = Host.Engine;
            engine.Scenes.Register("Test", _ =>
            {
                var canvas = engine.CreateObject("Canvas").AddComponent<Canvas>();
                var button = engine.CreateObject("GameButton", canvas.Transform).AddComponent<Image>();
                button.Transform.LocalPosition = new Vector3(Middle, 0f);
                // Covers the whole canvas, so a tap anywhere that gets through to the game raises
                // GameTaps.
                button.Size = new Vector2(1080f, 1920f);
                button.GameObject.AddComponent<Button>().Bind(() => GameTaps++);
                Probe = engine.CreateObject("Probe").AddComponent<Probe>();
            });
            engine.Scenes.LoadScene("Test");
            Network.RewardedAdReceivedReward += (_, _, _) => Rewards++;
            Network.RewardedAdHidden += (_, _) => Hidden++;
            // Must be added before InitializeSdk, because this handler is what requests the video
            // that the wait below depends on.
            Network.SdkInitialized += () => Network.LoadRewardedAd(Unit);
            Network.SetSdkKey("key");
            Network.InitializeSdk();
            // Fails here, in the setup, if no video becomes ready within the limit of 300.
            Assert.True(Host.RunUntil(() => Network.IsRewardedAdReady(Unit), 300));
        }

        public HeadlessHost Host { get; }

        public LocalAdNetwork Network { get; }

        public Probe Probe { get; private set; } = null!;

        public int GameTaps { get; private set; }

        public int Rewards { get; private set; }

        public int Hidden { get; private set; }
    }
}
