namespace DoubleTake.Content.Pictures.Differences;

/// <summary>
/// How hard a level should be, from 0 (big, bold changes in a sparse picture) to 1 (small, subtle changes in a crowded
/// one). Every setting stays above the floor at which a change is still plainly visible.
/// </summary>
internal readonly record struct Difficulty(float Level)
{
    /// <summary>The smallest lightness step (L*) a recolour may make; enough to see without colour vision.</summary>
    public float MinLightnessStep => Lerp(30f, 18f);

    /// <summary>Scale factor of a resize (applied up, or as its inverse down).</summary>
    public float ResizeFactor => Lerp(1.42f, 1.24f);

    /// <summary>How far a move goes, as a share of the prop's width.</summary>
    public float MoveShare => Lerp(1.05f, 0.5f);

    /// <summary>
    /// How far a spot's circle reaches beyond its change, in pixels: an easy level is forgiving of a tap near the
    /// change, a hard one wants the change itself.
    /// </summary>
    public float SpotMargin => Lerp(18f, 8f);

    /// <summary>
    /// How full the scene is, from 0 (each recipe line and company at its least, plain surfaces) to 1 (at its most): the
    /// first level's aim is the emptiest, the last level's the fullest, and anything harder stays full.
    /// </summary>
    public float Density => Math.Clamp((Level - 0.15f) / 0.45f, 0f, 1f);

    /// <summary>How strongly the maker prefers a kind of difference at this level: late levels favour the subtle ones.</summary>
    public float Weight(DifferenceKind kind) => kind switch
    {
        DifferenceKind.Removed => Lerp(1.3f, 0.6f),
        DifferenceKind.Added => Lerp(1.1f, 0.6f),
        DifferenceKind.Recolour => 1f,
        DifferenceKind.Resized => Lerp(0.9f, 0.7f),
        DifferenceKind.Flipped => Lerp(0.4f, 0.8f),
        DifferenceKind.Moved => Lerp(0.7f, 0.5f),
        DifferenceKind.Swapped => 0.8f,
        DifferenceKind.PartRecolour => Lerp(0.5f, 1.1f),
        DifferenceKind.Count => Lerp(0.5f, 1.3f),
        _ => Lerp(0.5f, 1.2f),
    };

    private float Lerp(float easy, float hard) => easy + ((hard - easy) * Level);
}
