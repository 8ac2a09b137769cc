/*
 * Checks which reward is paid out after a rewarded video is granted. The theory raises flags for a
 * life, a hint and a special level, sets isRewardGranted by hand and runs one frame; the events
 * sent, the stored hint count and the flags left over then tell which callback ran. The second
 * test reaches the same point through a real video on the test network, after an earlier hint
 * request has left its flag raised.
 */
using DoubleTake.Game.Flow;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Ads;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Tests.Services;

public class RewardDispatchTests
{
    /// <summary>
    /// The spelling has to equal the name the game sends, because the tests compare whole strings.
    /// </summary>
    private const string Received = "rewarded_video_reward_recieved";

    /// <summary>
    /// The columns are scene, life flag, hint flag, special flag and the callback expected. In the
    /// level scene life goes before hint, and the special flag alone gives nothing; it counts in
    /// the level selection.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, string> Rows => new()
    {
        { SceneNames.LevelGame, true, false, false, "revive" },
        { SceneNames.LevelGame, true, true, true, "revive" },
        { SceneNames.LevelGame, false, true, false, "hint" },
        { SceneNames.LevelGame, false, true, true, "hint" },
        { SceneNames.LevelGame, false, false, true, "none" },
        { SceneNames.LevelSelection, false, false, true, "special" },
        { SceneNames.LevelSelection, false, false, false, "none" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Reward_RunsTheCallbackOfItsRow_AndAlwaysSendsTheReceivedEvent(string scene, bool life, bool hint, bool special, string expected)
    {
        var game = new AdsGame(store: Hints(0)).Start(scene);
        var unlocked = new List<int>();
        var standIn = game.Host.Engine.CreateObject("LevelSelectionStandIn").AddComponent<StandIn>();
        game.Ads.RegisterSpecialLevelSuccessCallback(standIn, unlocked.Add);
        // The life and hint flags are set just in the level scene, so those two columns have no
        // effect on the selection rows.
        var manager = scene == SceneNames.LevelGame ? CustomManager.Instance! : null;
        if (manager is not null)
        {
            manager.isLifeGranted = life;
            manager.ishintGranted = hint;
        }

        game.Ads.specialLevelIndex = 2;
        game.Ads.isSpecialLevelSuccess = special;
        game.Ads.isRewardGranted = true;
        game.Host.RunFrame();

        Assert.False(game.Ads.isRewardGranted);
        // The callback sends its own event first, so the received event has to come last.
        Assert.Equal(Received, game.Events[^1]);
        Assert.Single(game.Events, Received);
        Assert.Equal(expected == "revive", game.Events.Contains("healthrevived"));
        Assert.Equal(expected == "hint", game.Events.Contains("hintsbought"));
        // The store starts with 0 hints, so a hint reward shows as exactly 3.
        Assert.Equal(expected == "hint" ? 3 : 0, game.Store.GetInt(StoreKeys.RemaingHints));
        Assert.Equal(expected == "special" ? [2] : [], unlocked);
        Assert.Equal(2, game.Ads.specialLevelIndex);
        var ran = expected != "none";
        // A callback that runs clears all three flags, not just its own: life, hint and special
        // all true gives a revive and leaves all of them false. With no callback, a raised flag
        // stays up.
        Assert.Equal(special && !ran, game.Ads.isSpecialLevelSuccess);
        if (manager is not null)
        {
            Assert.Equal(life && !ran, manager.isLifeGranted);
            Assert.Equal(hint && !ran, manager.ishintGranted);
        }
    }

    [Fact]
    public void HintAnsweredWithNoVideo_ThenAWatchedReviveVideo_RevivesAndClearsTheStaleHintFlag()
    {
        var game = new AdsGame(AdMode.None, videoSeconds: 2f, store: Hints(0)).Start(SceneNames.LevelGame);
        game.Host.RunSeconds(4.1f);
        game.Host.Tap("btnHint");
        game.Host.RunSeconds(0.4f);
        var manager = CustomManager.Instance!;
        Assert.True(manager.ishintGranted);
        Assert.Contains("toast: VIDEO NOT AVAILABLE", game.Host.Log.DebugLines);

        game.Network.Mode = AdMode.Ready;
        game.RunUntilReady(40 * 60);
        manager.isLifeGranted = true;
        game.Ads.ShowRewardedVideo();
        // 2.1 s outlasts the 2 s video, so the close tap comes after its end and the reward
        // counts.
        game.Host.RunSeconds(2.1f);
        game.Host.Tap(IAdScreens.CloseButtonName);
        game.Host.RunFrames(2);

        Assert.Contains("healthrevived", game.Events);
        Assert.DoesNotContain("hintsbought", game.Events);
        Assert.False(manager.isLifeGranted);
        // Left raised, this flag would let a later reward pay out a hint nobody had asked for.
        Assert.False(manager.ishintGranted);
        Assert.Equal(0, game.Store.GetInt(StoreKeys.RemaingHints));
    }

    private static MemoryIntStore Hints(int count) => GameFixture.StoreWith((StoreKeys.RemaingHints, count));

    /// <summary>Stands in for the level selection screen, which registers its reward for a special level.</summary>
    private sealed class StandIn : Component
    {
    }
}
