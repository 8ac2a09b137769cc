/*
 * Checks what a level entry builds from the stored numbers, and what happens past the last level,
 * on a restart and on Escape. One test sets up a tiny scene of its own through SmallLevel and
 * Holder, so that the positions are known exactly; the others start the whole game through
 * GameFixture. GameManager outlives scene loads in the persistent scene and is reached through
 * GameManager.REF, while CustomManager.Instance has to be read again after each load.
 */
using System.Numerics;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Level;

public class LevelSetUpTests
{
    [Fact]
    public void LowerSpots_ArePlacedFromTheirUpperPartners_WhereverTheTemplateHadThem()
    {
        // Errors raised inside the engine are thrown on into the test, so a failing set-up is not
        // mistaken for a wrong position.
        var host = new HeadlessHost { Engine = { RethrowErrors = true } };
        host.Engine.Scenes.Register("lvlGame", _ => SmallLevel(host.Engine));
        host.Engine.Scenes.LoadScene("lvlGame");
        host.RunFrames(2);

        // PointA1 lies 0.7 above the centre of ImageA (2.7 against 2), so its partner belongs 0.7
        // above ImageB: -3 + 0.7 = -2.3. The template's (4, 4, 4) leaves no trace.
        Assert.Equal(new Vector3(0.5f, -2.3f, 0f), host.Engine.Find("PointB1")!.Transform.Position);
        Assert.Equal(new Vector3(0.5f, 2.7f, -1f), host.Engine.Find("PointA1")!.Transform.Position);
        Assert.Same(host.Engine.Find("ImageA")!.Transform, host.Engine.Find("PointsA")!.Transform.Parent);
    }

    [Theory]
    [InlineData(0, 0, 0, "LEVEL 1", "level set-up: ordinary level index 0 (LEVEL 1)")]
    [InlineData(134, 0, 0, "LEVEL 135", "level set-up: ordinary level index 134 (LEVEL 135)")]
    [InlineData(7, 1, 2, " SPECIAL LEVEL ", "level set-up: special level index 2 (SPECIAL LEVEL)")]
    public void TitleAndLog_NameTheLevelBuilt_AndTheTitleStaysShown(int level, int special, int specialIndex, string title, string logLine)
    {
        var store = GameFixture.StoreWith((StoreKeys.level, level), (StoreKeys.IsSpecialLevel, special), (StoreKeys.Speificlevel, specialIndex));
        var game = new GameFixture(store).StartLevel();

        var text = game.Get<Text>("LevelText");
        Assert.Equal(title, text.Value);
        // Holds the ordinary index even when a special level is built: 7 in the last row, not 2.
        Assert.Equal(level, GameManager.level);
        Assert.Single(game.Host.Log.DebugLines, l => l.StartsWith("level set-up:", StringComparison.Ordinal));
        Assert.Contains(logLine, game.Host.Log.DebugLines);
        Assert.NotNull(game.Find("PointA5"));
        // Long enough for a fading title to have lost some of its opacity.
        game.Host.RunSeconds(30f);
        Assert.Equal(1f, text.Color.A);
    }

    /// <summary>
    /// Doubling 1073741824 or adding 1 to int.MaxValue overflows an int, so these rows show that a
    /// far index is turned away like 135, the first one past the end.
    /// </summary>
    [Theory]
    [InlineData(135)]
    [InlineData(1073741824)]
    [InlineData(int.MaxValue)]
    public void PastTheLastLevel_HoweverFar_NothingIsBuilt_AndLevelSelectionFollows(int level)
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.level, level))).StartLevel();

        Assert.Null(game.Find("PointA1"));
        Assert.Contains($"level set-up: ordinary level index {level} is past the catalogue's 135 levels; back to level selection", game.Host.Log.DebugLines);
        Assert.True(CustomManager.Instance!.loadingPanel!.ActiveSelf);
        // The loading card shows at once, but the load waits: no routine runs after 1.4 seconds
        // and one does after 1.6.
        game.Host.RunSeconds(1.4f);
        Assert.Equal(0, game.Host.Engine.Scheduler.RunningRoutines);

        game.Host.RunSeconds(0.2f);
        Assert.Equal(1, game.Host.Engine.Scheduler.RunningRoutines);
        Assert.True(game.Host.RunUntil(() => game.Host.Engine.Scenes.ActiveScene.Name == "Level Selection", 600));
    }

    [Fact]
    public void FreshStore_StoresLevelZero()
    {
        var game = new GameFixture().StartLevel();
        Assert.True(game.Store.HasKey(StoreKeys.level));
        Assert.Equal(0, game.Store.GetInt(StoreKeys.level));
        // A stored 0 would mean that the first level has been won, so the key has to stay absent.
        Assert.False(game.Store.HasKey(StoreKeys.unlockedLevel));
    }

    [Fact]
    public void EachEntry_TheFirstManagerRebuilds_AndTheNewcomerDestroysItself()
    {
        var game = new GameFixture().StartLevel();
        var first = GameManager.REF!;
        // One find leaves its mark on the level, so the checks below can tell a rebuilt level from
        // one merely kept.
        game.Host.Tap("PointA1");

        // A second round shows that the surviving manager can rebuild more than once.
        for (var entry = 0; entry < 2; entry++)
        {
            CustomManager.Instance!.RestartCurrntLevel();
            // The static may still point to the destroyed manager of the old scene, so the wait
            // asks for a living one whose loading panel has closed.
            Assert.True(game.Host.RunUntil(() => CustomManager.Instance is { IsAlive: true } m && m.loadingPanel is { ActiveSelf: false }, 600));
            // Has to be picked up before the next frames run, as the new scene's manager removes
            // itself in them.
            var newcomer = game.Host.Engine.Scenes.ActiveScene.Roots.Single(r => r.GetComponent<GameManager>() is not null);
            game.Host.RunFrames(2);

            Assert.Same(first, GameManager.REF);
            Assert.True(first.IsAlive);
            Assert.True(newcomer.IsDestroyed);
            Assert.Single(game.Host.Engine.Scenes.Persistent.Roots, r => r.GetComponent<GameManager>() is not null);
            Assert.True(game.Get<Point>("PointA1").enable);
            Assert.Equal(5, GameManager.remainingPoints);
            Assert.Equal(1f, DragTile1.instance!.healthbar!.FillAmount);
        }
    }

    [Fact]
    public void EscapeKey_OpensTheSettingsPanel_AndAgainClosesIt()
    {
        var game = new GameFixture().StartLevel();
        game.Host.Engine.Input.KeyDown(Platform.Input.Key.Escape);
        // Pressed and released with no frame between, and the press must still count.
        game.Host.Engine.Input.KeyUp(Platform.Input.Key.Escape);
        game.Host.RunSeconds(1f);
        Assert.True(game.Find("SettingsPanel")?.ActiveInHierarchy);
        Assert.Equal(0f, game.Host.Engine.Time.TimeScale);

        // The clock stands at 0 here, so closing the panel must not depend on game time.
        game.Host.Engine.Input.KeyDown(Platform.Input.Key.Escape);
        game.Host.Engine.Input.KeyUp(Platform.Input.Key.Escape);
        game.Host.RunSeconds(1f);
        Assert.Null(game.Find("SettingsPanel"));
        Assert.Equal(1f, game.Host.Engine.Time.TimeScale);
        Assert.Equal("lvlGame", game.Host.Engine.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// The least a GameManager is given here to set up a level: a camera, two picture holders 5
    /// units apart, a title and one prefab of spots for each copy.
    /// </summary>
    private static void SmallLevel(Engine engine)
    {
        engine.CreateObject("Main Camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 0f, -10f);
        engine.CreateObject("ImageA").AddComponent<SpriteRenderer>().Transform.Position = new Vector3(0f, 2f, 0f);
        engine.CreateObject("ImageB").AddComponent<SpriteRenderer>().Transform.Position = new Vector3(0f, -3f, 0f);
        engine.CreateObject("LevelText").AddComponent<Text>();
        // One pixel of four bytes is enough, as only positions are checked.
        var picture = new Sprite(engine.Pictures.Create(1, 1, new byte[4]));
        var manager = engine.CreateObject("GameManager").AddComponent<GameManager>();
        manager.images = [picture, picture];
        manager.pointsAPanelList = [Holder("PointsA", "PointA", new Vector3(0.5f, 2.7f, -1f))];
        manager.pointsBPanelList = [Holder("PointsB", "PointB", new Vector3(4f, 4f, 4f))];
    }

    /// <summary>
    /// Makes a prefab whose five spots, named with the numbers 1 to 5, share one position. The
    /// objects come into being only when the prefab is instantiated, under the parent given then.
    /// </summary>
    private static Prefab Holder(string name, string spot, Vector3 at) => new(name, (engine, parent) =>
    {
        var holder = engine.CreateObject(name, parent);
        for (var i = 1; i <= 5; i++)
        {
            var point = engine.CreateObject(spot + i, holder.Transform);
            point.Transform.Position = at;
            point.AddComponent<Point>();
            point.AddComponent<SpriteRenderer>();
        }

        return holder;
    });
}
