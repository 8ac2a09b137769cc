/*
 * Checks how PcmSound derives its length from the sample count, and that a bad shape names the
 * argument at fault.
 */
using DoubleTake.Content.Audio;

namespace DoubleTake.Content.Tests.Audio;

public class PcmSoundTests
{
    [Fact]
    public void Constructor_StereoFrames_ReportsFramesAndDuration()
    {
        // 16 samples over 2 channels make 8 frames, which at 4 frames a second last 2 s.
        var sound = new PcmSound(4, 2, new short[16]);

        Assert.Equal(8, sound.FrameCount);
        Assert.Equal(2.0, sound.DurationSeconds);
    }

    [Theory]
    [InlineData(0, 1, 4, "sampleRate")]
    [InlineData(44100, 0, 4, "channels")]
    [InlineData(44100, 3, 6, "channels")]
    [InlineData(44100, 2, 5, "samples")]
    public void Constructor_BadShape_ThrowsNamingTheArgument(int sampleRate, int channels, int sampleCount, string parameter)
    {
        // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException.
        var error = Assert.ThrowsAny<ArgumentException>(() => new PcmSound(sampleRate, channels, new short[sampleCount]));

        Assert.Equal(parameter, error.ParamName);
    }
}
