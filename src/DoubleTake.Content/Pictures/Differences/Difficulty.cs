namespace DoubleTake.Content.Pictures.Differences;

/// <summary>
/// How hard a level's differences are, from 0 (first level: big, bold changes) to 1 (last: small, subtle ones).
/// Every setting stays above the floor at which a change is still plainly visible.
/// </summary>
internal readonly record struct Difficulty(float Level)
{
    /// <summary>Half the diagonal, in pixels, of the area a difference should span.</summary>
    public float TargetReach => Lerp(100f, 46f);

    /// <summary>How far a recolour moves lightness (HSL, 0..1); never only a hue change.</summary>
    public float LightnessShift => Lerp(0.34f, 0.2f);

    /// <summary>How far a recolour turns the hue, in degrees.</summary>
    public float HueShift => Lerp(150f, 70f);

    /// <summary>Scale factor of a resize (applied up, or as its inverse down).</summary>
    public float ResizeFactor => Lerp(1.55f, 1.3f);

    /// <summary>How far a move goes, as a share of the prop's width.</summary>
    public float MoveShare => Lerp(1.05f, 0.6f);

    /// <summary>Difficulty of an ordinary level, or of a special one (a notch above its neighbours).</summary>
    public static Difficulty For(bool special, int index, int ordinaryCount, int specialCount)
    {
        var position = special ? (float)index * ordinaryCount / specialCount : index;
        var level = position / (ordinaryCount - 1);
        return new Difficulty(Math.Clamp(special ? level + 0.12f : level, 0f, 1f));
    }

    private float Lerp(float easy, float hard) => easy + ((hard - easy) * Level);
}
