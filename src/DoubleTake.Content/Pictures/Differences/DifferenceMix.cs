namespace DoubleTake.Content.Pictures.Differences;

/// <summary>
/// Which kinds of difference a level of a number (counted from 1) is made of: how many of its five are fine (inside a
/// prop), and how many times one kind may be used. The first levels change whole props; the fine kinds come in along
/// the catalogue until most of a late level's differences hide in the detail; past the tenth level no kind is used twice.
/// </summary>
internal readonly record struct DifferenceMix(int Fine, int MostOfAKind)
{
    /// <summary>The last level whose kinds may repeat.</summary>
    public const int RepeatsUntil = 10;

    /// <summary>The mix of level <paramref name="number"/>; any number past the catalogue keeps the last levels' mix.</summary>
    public static DifferenceMix For(int number) => new(
        number switch
        {
            <= 15 => 0,
            <= 35 => 1,
            <= 60 => 2,
            <= 118 => 3,
            _ => 4,
        },
        number <= RepeatsUntil ? 2 : 1);
}
