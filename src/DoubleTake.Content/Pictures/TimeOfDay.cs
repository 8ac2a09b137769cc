namespace DoubleTake.Content.Pictures;

/// <summary>The light a picture is painted in.</summary>
internal enum TimeOfDay
{
    Day,
    Golden,
    Dusk,
    Night,
}
