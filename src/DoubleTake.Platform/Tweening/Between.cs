using System.Numerics;

namespace DoubleTake.Platform.Tweening;

/// <summary>The steps of <see cref="ValueTween{T}"/>: the value a share of the way between two ends, for each kind of value.</summary>
internal static class Between
{
    public static float Floats(float from, float to, float share) => from + ((to - from) * share);

    public static Vector3 Vectors(Vector3 from, Vector3 to, float share) => from + ((to - from) * share);

    // Rounded to the nearest whole value; the span in 64 bits, so ends far apart do not wrap round.
    public static int Integers(int from, int to, float share) =>
        (int)Math.Round(from + (((double)to - from) * share), MidpointRounding.AwayFromZero);
}
