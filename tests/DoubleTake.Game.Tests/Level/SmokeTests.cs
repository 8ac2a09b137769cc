/*
 * Plays a fresh level from start to win by tapping its five upper spots by name, then checks the
 * stored level and the win line.
 */
using DoubleTake.Game.Level;

namespace DoubleTake.Game.Tests.Level;

public class SmokeTests
{
    [Fact]
    public void Level_FiveNamedTaps_WinTheLevel()
    {
        var game = new GameFixture().StartLevel();
        for (var i = 1; i <= 5; i++)
        {
            game.Host.Tap("PointA" + i);
            game.Host.RunSeconds(0.2f);
        }

        game.Host.RunSeconds(1f);
        Assert.Equal(1, game.Store.GetInt(StoreKeys.level));
        Assert.Contains("You Win!", game.Host.Log.DebugLines);
    }
}
