using System.Numerics;
using System.Text;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.FrontEnd;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Physics;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Keyboard;

public class KeyboardPlayTests
{
    // The cursor's steps: with Shift and without.
    private const float Far = 160f;
    private const float Near = 40f;

    /// <summary>
    /// Scripts of key lines alone, no pointer: the next level opened from level selection, its five differences found
    /// with the cursor, the win panel's menu taken, and from level selection the level after it opened; in either
    /// shape of the canvas.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KeyScripts_PlayALevelToItsWin_AndOpenTheNextFromLevelSelection(bool landscape)
    {
        var store = GameFixture.StoreWith((StoreKeys.unlockedLevel, 5), (StoreKeys.level, 6), (StoreKeys.IsGameAlreadyPlayed, 1));
        var game = new GameFixture(store);
        game.Host.Engine.Screen.SetLandscape(landscape);
        Selection.Open(game.Host);

        Play(game.Host, "key Down\nwait 0.1\nkey Enter");
        Selection.RunUntilLevelScene(game.Host);
        game.Host.RunSeconds(1f);
        Assert.Equal("LEVEL 7", game.Get<Text>("LevelText").Value);

        Play(game.Host, FindEveryDifference(game));
        Assert.True(game.Host.RunUntil(() => game.Find("WinPanel") is not null, 120), "no win");
        Assert.Equal(6, store.GetInt(StoreKeys.unlockedLevel));

        Play(game.Host, "wait 8\nkey Tab\nwait 0.1\nkey Tab\nwait 0.1\nkey Enter");
        Assert.True(game.Host.RunUntil(() => game.Host.Engine.Scenes.ActiveScene.Name == SceneNames.LevelSelection, 600), "not back on level selection");
        game.Host.RunSeconds(1.2f);

        Play(game.Host, "key Down\nwait 0.1\nkey Enter");
        Selection.RunUntilLevelScene(game.Host);
        game.Host.RunFrames(2);
        Assert.Equal("LEVEL 8", game.Get<Text>("LevelText").Value);
    }

    private static void Play(HeadlessHost host, string script) => Assert.True(host.RunScript(InputScript.Parse(script)));

    // Tab brings the cursor out in the middle of the first picture's frame; from there, to each difference in turn.
    private static string FindEveryDifference(GameFixture game)
    {
        var camera = game.Host.Engine.MainCamera!;
        var frame = game.Find("TapReceiverA")!.GetComponent<BoxCollider>()!;
        var cursor = Graphic.ToScreenRect(frame.Transform, frame.Size, camera).Center;
        var script = new StringBuilder("key Tab\nwait 0.1\n");
        for (var i = 1; i <= 5; i++)
        {
            var spot = camera.WorldToScreenPoint(game.Find("PointA" + i)!.Transform.Position);
            cursor = Steps(script, cursor, new Vector2(spot.X, spot.Y));
            script.Append("key Enter\nwait 0.9\n");
        }

        return script.ToString();
    }

    private static Vector2 Steps(StringBuilder script, Vector2 from, Vector2 to)
    {
        foreach (var (axis, plus, minus) in new[] { (Vector2.UnitX, "Right", "Left"), (Vector2.UnitY, "Up", "Down") })
        {
            var along = Vector2.Dot(to - from, axis);
            var key = along > 0 ? plus : minus;
            var far = (int)(MathF.Abs(along) / Far);
            var near = (int)MathF.Round((MathF.Abs(along) - (far * Far)) / Near);
            script.Append(string.Concat(Enumerable.Repeat($"key Shift+{key}\n", far)));
            script.Append(string.Concat(Enumerable.Repeat($"key {key}\n", near)));
            from += axis * MathF.Sign(along) * ((far * Far) + (near * Near));
        }

        return from;
    }
}
