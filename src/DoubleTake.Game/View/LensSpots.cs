using System.Numerics;
using DoubleTake.Game.Level;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.View;

/// <summary>
/// The difference spots of a picture's copy in the lens: once the level has put its spots into the picture, each
/// gets a copy here that shows what the spot shows (a found ring, a missed one), where it stands on the picture.
/// </summary>
public sealed class LensSpots : Component
{
    // Just in front of the copied picture and the altered picture laid over it.
    private const float Depth = -0.2f;

    private readonly List<(SpriteRenderer Spot, SpriteRenderer Copy)> spots = [];

    /// <summary>The picture whose spots are copied.</summary>
    public Transform? picture;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (picture is null)
        {
            return;
        }

        if (spots.Count == 0)
        {
            CopySpots(picture);
        }

        foreach (var (spot, copy) in spots)
        {
            var at = picture.InverseTransformPoint(spot.Transform.Position);
            var scale = spot.Transform.LossyScale / picture.LossyScale;
            copy.Transform.LocalPosition = new Vector3(at.X, at.Y, Depth);
            copy.Size = new Vector2(spot.Size.X * scale.X, spot.Size.Y * scale.Y);
            copy.Sprite = spot.Sprite;
            copy.Color = spot.Color;
        }
    }

    private void CopySpots(Transform from)
    {
        for (var i = 0; i < from.ChildCount; i++)
        {
            var child = from.GetChild(i);
            if (child.GameObject.GetComponent<Point>() is not null && child.GameObject.GetComponent<SpriteRenderer>() is { } spot)
            {
                var copy = Engine.CreateObject("Lens" + child.GameObject.Name, Transform).AddComponent<SpriteRenderer>();
                copy.SortingOrder = GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
                spots.Add((spot, copy));
            }
            else
            {
                CopySpots(child);
            }
        }
    }
}
