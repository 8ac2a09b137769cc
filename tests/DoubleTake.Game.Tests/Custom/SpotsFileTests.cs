/*
 * Checks that the spots file gives back what was written and that reading refuses data that
 * doesn't fit the picture. The picture is 400 by 300 throughout, and the size passed to Read has
 * to match the one in the file.
 */
using System.Text;
using DoubleTake.Content.Detection;
using DoubleTake.Game.Custom;

namespace DoubleTake.Game.Tests.Custom;

public class SpotsFileTests
{
    /// <summary>
    /// 40.5 and 12.25 have exact binary forms, so the circles can be compared for equality after
    /// passing through text.
    /// </summary>
    private static readonly SpotCircle[] Two = [new(40.5f, 60f, 12.25f), new(300f, 200f, 30f)];

    [Fact]
    public void WriteThenRead_GivesTheSpotsBack()
    {
        var bytes = SpotsFile.Write(400, 300, Two);

        Assert.Equal(Two, SpotsFile.Read(bytes, 400, 300));
        Assert.Equal(2, SpotsFile.Count(bytes));
    }

    [Fact]
    public void Read_WithAByteOrderMarkFirst_GivesTheSpots()
    {
        // These three bytes are the UTF-8 byte order mark, which some editors put at the start of
        // a file. Both Read and Count have to skip it.
        byte[] marked = [0xEF, 0xBB, 0xBF, .. SpotsFile.Write(400, 300, Two)];

        Assert.Equal(Two, SpotsFile.Read(marked, 400, 300));
        Assert.Equal(2, SpotsFile.Count(marked));
    }

    /// <summary>A spot file the game did not write for this picture is refused, never half read.</summary>
    [Theory]
    [InlineData("""{ "width": 400, "height": 300, "spots": [] }""")]
    [InlineData("""{ "width": 401, "height": 300, "spots": [ { "x": 1, "y": 1, "r": 1 } ] }""")]
    [InlineData("""{ "width": 400, "height": 300, "spots": [ { "x": 500, "y": 1, "r": 1 } ] }""")]
    [InlineData("""{ "width": 400, "height": 300, "spots": [ { "x": 5, "y": 1, "r": -3 } ] }""")]
    [InlineData("""{ "width": 400, "height": 300, "spots": [ { "x": 5, "y": 1, "r": 1e300 } ] }""")]
    [InlineData("""{ "width": 400, "height": 300, "spots": [ { "x": 5, "y": 1 } ] }""")]
    [InlineData("""{ "width": "400", "height": 300, "spots": [ { "x": 5, "y": 1, "r": 1 } ] }""")]
    [InlineData("""{ "width": 400, "height": 300, "spots": [ 1, 2 ] }""")]
    [InlineData("""[ 400, 300 ]""")]
    [InlineData("""{ "width": 400, "height": 300, "spots": [ { "x": 5, "y": 1, "r": 1 } """)]
    public void Read_OfAFileNotWrittenForThePicture_Throws(string json)
    {
        // Broken JSON, as in the last case, must surface as the same exception as wrong values, so
        // callers have one type to catch. The radius 1e300 is valid JSON but beyond the range of a
        // float.
        Assert.Throws<InvalidDataException>(() => SpotsFile.Read(Encoding.UTF8.GetBytes(json), 400, 300));
    }

    [Fact]
    public void Read_OfMoreSpotsThanALevelHolds_Throws()
    {
        // Centres from x = 10 to 280 with radius 10 fit inside the picture, so the count of ten is
        // the only reason to refuse.
        var ten = Enumerable.Range(0, 10).Select(i => new SpotCircle(10f + (i * 30f), 50f, 10f)).ToArray();

        Assert.Throws<InvalidDataException>(() => SpotsFile.Read(SpotsFile.Write(400, 300, ten), 400, 300));
    }
}
