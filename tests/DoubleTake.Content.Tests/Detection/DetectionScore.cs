using DoubleTake.Content.Detection;

namespace DoubleTake.Content.Tests.Detection;

/// <summary>
/// How well detections match the true spots: a spot is found when a detected centre lies within its radius; a
/// detection is false when its centre lies in no spot, and split when it lies in a spot another detection already
/// found (a change in two places farther apart than the detector joins, such as a mirrored teapot's handle and spout).
/// </summary>
public readonly record struct DetectionScore(int Found, int Missed, int False, int Split = 0)
{
    public static DetectionScore Of(IReadOnlyList<SpotCircle> truth, IReadOnlyList<SpotCircle> found)
    {
        var taken = new bool[truth.Count];
        var (falses, splits) = (0, 0);
        foreach (var f in found)
        {
            var spot = Enumerable.Range(0, truth.Count).FirstOrDefault(s => !taken[s] && Inside(f, truth[s]), -1);
            if (spot >= 0)
            {
                taken[spot] = true;
            }
            else if (truth.Any(t => Inside(f, t)))
            {
                splits++;
            }
            else
            {
                falses++;
            }
        }

        var hits = taken.Count(t => t);
        return new DetectionScore(hits, truth.Count - hits, falses, splits);
    }

    public static DetectionScore operator +(DetectionScore a, DetectionScore b) => new(a.Found + b.Found, a.Missed + b.Missed, a.False + b.False, a.Split + b.Split);

    public override string ToString() => $"found {Found}, missed {Missed}, false {False}, split {Split}";

    private static bool Inside(SpotCircle point, SpotCircle spot)
    {
        var (dx, dy) = (point.X - spot.X, point.Y - spot.Y);
        return (dx * dx) + (dy * dy) <= spot.Radius * spot.Radius;
    }
}
