/*
 * Checks that RecordingLog keeps debug and error lines in separate lists, each in the order
 * written, even when calls alternate.
 */
using DoubleTake.Platform.Diagnostics;

namespace DoubleTake.Platform.Tests.Diagnostics;

public sealed class RecordingLogTests
{
    [Fact]
    public void Lines_MixedLevels_KeptApartInOrder()
    {
        var log = new RecordingLog();
        log.Debug("d1");
        log.Error("e1");
        log.Debug("d2");

        Assert.Equal(["d1", "d2"], log.DebugLines);
        Assert.Equal(["e1"], log.ErrorLines);
    }
}
