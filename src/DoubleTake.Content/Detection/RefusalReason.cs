namespace DoubleTake.Content.Detection;

/// <summary>Why a pair of pictures cannot become a level.</summary>
public enum RefusalReason
{
    /// <summary>A file could not be opened or read.</summary>
    Unreadable,

    /// <summary>A file is neither a PNG nor a JPEG.</summary>
    NotAnImage,

    /// <summary>A file starts as an image but its pixels cannot all be decoded.</summary>
    Damaged,

    /// <summary>A picture has more pixels than the import takes.</summary>
    TooLarge,

    /// <summary>A picture is too small to play.</summary>
    TooSmall,

    /// <summary>The two pictures have different shapes.</summary>
    ShapesDiffer,

    /// <summary>The two pictures do not show the same scene.</summary>
    Unrelated,

    /// <summary>The two pictures show no difference.</summary>
    NoDifference,

    /// <summary>The two pictures differ in more places than a level has room for.</summary>
    TooManyDifferences,

    /// <summary>One difference is larger than a quarter of the picture: no spot to find.</summary>
    DifferenceTooLarge,
}
