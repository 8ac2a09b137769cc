using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Drawing;

/// <summary>The clip rectangle that the enabled masks above an object impose on it.</summary>
internal static class Clipping
{
    public static bool TryGetClip(Transform transform, out Rect clip)
    {
        clip = default;
        var has = false;
        for (var up = transform.Parent; up is not null; up = up.Parent)
        {
            if (up.GameObject.GetComponent<Mask>() is { IsActiveAndEnabled: true } mask)
            {
                clip = has ? clip.Intersect(mask.ScreenRect) : mask.ScreenRect;
                has = true;
            }
        }

        return has;
    }
}
