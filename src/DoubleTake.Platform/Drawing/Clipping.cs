using System.Numerics;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Drawing;

/// <summary>The clip that the enabled masks above an object impose on it.</summary>
internal static class Clipping
{
    /// <summary>The rectangle every mask above allows; <paramref name="round"/> is the nearest round mask's, if any.</summary>
    public static bool TryGetClip(Transform transform, out Rect clip, out Rect? round)
    {
        clip = default;
        round = null;
        var has = false;
        for (var up = transform.Parent; up is not null; up = up.Parent)
        {
            if (up.GameObject.GetComponent<Mask>() is { IsActiveAndEnabled: true } mask)
            {
                var rect = mask.ScreenRect;
                clip = has ? clip.Intersect(rect) : rect;
                has = true;
                if (mask.Round && round is null)
                {
                    round = rect;
                }
            }
        }

        return has;
    }

    /// <summary>Whether a screen point lies inside what the masks above an object let through.</summary>
    public static bool Lets(Transform transform, Vector2 point) =>
        !TryGetClip(transform, out var clip, out var round) || (clip.Contains(point) && (round is not { } ellipse || InEllipse(ellipse, point)));

    private static bool InEllipse(Rect ellipse, Vector2 point)
    {
        if (ellipse.Width <= 0f || ellipse.Height <= 0f)
        {
            return false;
        }

        var offset = (point - ellipse.Center) / new Vector2(ellipse.Width / 2f, ellipse.Height / 2f);
        return offset.LengthSquared() <= 1f;
    }
}
