/*
 * Holds detection to a perfect score on the catalogue levels the shared fixture has already run,
 * once on the clean pictures and once on the noisy ones. Both facts hand their list to
 * AssertPerfect, which scores level by level, gathers the faults instead of stopping at the first,
 * writes the total and only then asserts.
 */
using DoubleTake.Content.Detection;
using Xunit.Abstractions;

namespace DoubleTake.Content.Tests.Detection;

public sealed class CatalogueDetectionTests(CatalogueDetectionFixture all, ITestOutputHelper output) : IClassFixture<CatalogueDetectionFixture>
{
    [Fact]
    public void Detect_EveryCatalogueLevel_FindsItsFiveSpotsAndNothingElse() => AssertPerfect(all.Clean, "clean");

    [Fact]
    public void Detect_JpegPairWithTwoPixelShift_FindsTheFiveSpotsAndNothingElse() => AssertPerfect(all.Noisy, "JPEG 85 and shifted");

    private void AssertPerfect(IReadOnlyList<LevelDetection> levels, string what)
    {
        var total = default(DetectionScore);
        var faults = new List<string>();
        foreach (var level in levels)
        {
            if (!level.Result.Succeeded)
            {
                faults.Add($"{level}: refused, {level.Result.Refusal.Message}");
                // A refused level has no spots to score, so its true spots all count as missed and
                // the total still covers it.
                total += new DetectionScore(0, level.Truth.Count, 0);
                continue;
            }

            var score = DetectionScore.Of(level.Truth, level.Result.Level.Spots);
            total += score;
            // A difference may come as two circles on it, never more, when its change lies in two places apart.
            if (score.Missed > 0 || score.False > 0 || score.Split > 1)
            {
                faults.Add($"{level}: {score}");
            }
        }

        output.WriteLine($"{what}, {levels.Count} levels: {total}");
        Assert.True(faults.Count == 0, $"{what}: {total}{Environment.NewLine}{string.Join(Environment.NewLine, faults)}");
    }
}
