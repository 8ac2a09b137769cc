namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// What a theme allows: its name in exports, its setting, the seasons and lights it is shown in, and how hard
/// its backdrop alone makes a level (dark or busy places hide changes better), from 0 to 1. A theme whose backdrop
/// can be drawn mirrored may have its recipe mirrored with it.
/// </summary>
internal sealed record ThemeInfo(string Name, Setting Setting, IReadOnlyList<Season> Seasons, IReadOnlyList<TimeOfDay> Times, float Busyness, bool Mirrorable = false)
{
    /// <summary>True when daylight, evening and night tint the objects.</summary>
    public bool Outdoors => Setting == Setting.Outdoors;
}
