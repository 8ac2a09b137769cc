using DoubleTake.Content.Detection;

namespace DoubleTake.Game.Custom;

/// <summary>
/// A new level's circles while the player checks them: a tap on a circle takes it away, a tap elsewhere adds one of
/// the default size there. The player keeps the level with one to <see cref="PictureImport.MaxDifferences"/> circles.
/// </summary>
public sealed class SpotReview(CustomLevel level)
{
    private readonly List<SpotCircle> spots = [.. level.Spots];

    /// <summary>The level found, its circles as the detector drew them.</summary>
    public CustomLevel Level { get; } = level;

    /// <summary>The circles that stand now, in picture pixels.</summary>
    public IReadOnlyList<SpotCircle> Spots => spots;

    /// <summary>Counts the changes, so a view redraws only on one.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the level can be kept as it stands.</summary>
    public bool CanKeep => spots.Count is >= 1 and <= PictureImport.MaxDifferences;

    /// <summary>Whether another circle may be added.</summary>
    public bool IsFull => spots.Count >= PictureImport.MaxDifferences;

    /// <summary>
    /// The player tapped (<paramref name="x"/>, <paramref name="y"/>) on the picture, in its pixels: the circle under
    /// the tap goes (the nearest, where circles overlap); with none there, a circle is added unless the level is full.
    /// </summary>
    public void Tap(float x, float y)
    {
        var hit = -1;
        for (var i = 0; i < spots.Count; i++)
        {
            if (Distance(spots[i], x, y) <= spots[i].Radius && (hit < 0 || Distance(spots[i], x, y) < Distance(spots[hit], x, y)))
            {
                hit = i;
            }
        }

        if (hit >= 0)
        {
            spots.RemoveAt(hit);
        }
        else if (!IsFull && x >= 0f && y >= 0f && x <= Level.Main.Width && y <= Level.Main.Height)
        {
            spots.Add(new SpotCircle(x, y, Level.DefaultRadius));
        }
        else
        {
            return;
        }

        Version++;
    }

    /// <summary>The level with the circles that stand, top to bottom; only when <see cref="CanKeep"/>.</summary>
    public CustomLevel Kept() => Level.WithSpots([.. spots.OrderBy(s => s.Y).ThenBy(s => s.X)]);

    private static float Distance(SpotCircle spot, float x, float y) => MathF.Sqrt(((spot.X - x) * (spot.X - x)) + ((spot.Y - y) * (spot.Y - y)));
}
