namespace DoubleTake.Content.Pictures.Differences;

/// <summary>
/// Which kinds of difference a level of a number (counted from 1) is made of: the fewest and the most of its five that
/// are fine (inside a prop), and how many times one kind may be used. The first levels change whole props only; the
/// fine kinds come in along the catalogue until at least half of a late level's differences hide in the detail; past
/// the tenth level no kind is used twice.
/// </summary>
internal readonly record struct DifferenceMix(int FewestFine, int MostFine, int MostOfAKind)
{
    /// <summary>The last level whose kinds may repeat.</summary>
    public const int RepeatsUntil = 10;

    /// <summary>The last level whose differences are all of whole props.</summary>
    public const int WholeUntil = 15;

    /// <summary>The first level at least half of whose differences are fine.</summary>
    public const int MostlyFineFrom = 100;

    /// <summary>The mix of level <paramref name="number"/>; any number past the catalogue keeps the last levels' mix.</summary>
    public static DifferenceMix For(int number)
    {
        var (fewest, most) = number switch
        {
            <= WholeUntil => (0, 0),
            <= 40 => (1, 2),
            <= 70 => (1, 3),
            < MostlyFineFrom => (2, 4),
            _ => (3, 5),
        };
        return new DifferenceMix(fewest, most, number <= RepeatsUntil ? 2 : 1);
    }
}
