using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Level;

/// <summary>
/// A level from outside the catalogue (the daily puzzle, a custom level), made ready by the change to the level scene:
/// its pictures, its spot holders and their number, its title and what the log calls it, and, for a daily puzzle won
/// for the streak, the day the win counts for.
/// </summary>
public sealed record ExtraLevel(
    PlayKind Kind,
    int Index,
    string Title,
    string Description,
    Sprite Main,
    Sprite Overlay,
    Prefab Upper,
    Prefab Lower,
    int Spots,
    DateOnly? StreakDay);
