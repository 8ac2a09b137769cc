namespace DoubleTake.Content.Pictures.Model;

/// <summary>The light a picture is painted in.</summary>
internal enum TimeOfDay
{
    Day,
    Golden,
    Dusk,
    Night,
}
