using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.FrontEnd;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Input;

namespace DoubleTake.Game.Tests.Keyboard;

public class KeyFrameTests
{
    /// <summary>
    /// An arrow held down, once its repeat has begun: the ring stepping over the grid of level selection, and the
    /// cursor gliding over the pictures, frame after frame, allocate nothing.
    /// </summary>
    [Fact]
    public void HeldArrow_RingAndCursor_AllocateNothingFrameByFrame()
    {
        var selection = new GameFixture(GameFixture.StoreWith((StoreKeys.unlockedLevel, 134), (StoreKeys.level, 135), (StoreKeys.IsGameAlreadyPlayed, 1)));
        Selection.Open(selection.Host);
        KeyPresses.Press(selection.Host, "Shift+Tab");
        Assert.Equal(0L, HeldFor(selection.Host, Key.Up));

        // Past the level's start, whose timed steps make what they make once.
        var level = new GameFixture().StartLevel();
        level.Host.RunSeconds(6f);
        KeyPresses.Press(level.Host, "Tab");
        Assert.Equal(0L, HeldFor(level.Host, Key.Right));
    }

    private static long HeldFor(HeadlessHost host, Key key)
    {
        host.Engine.Input.KeyDown(key);
        host.RunFrames(40);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        host.Engine.Input.KeyUp(key);
        return allocated;
    }
}
