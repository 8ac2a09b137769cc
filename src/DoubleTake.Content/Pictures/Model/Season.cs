namespace DoubleTake.Content.Pictures.Model;

/// <summary>The time of year an outdoor picture shows: it decides the leaves, the ground and what grows.</summary>
internal enum Season
{
    Spring,
    Summer,
    Autumn,
    Winter,
}
