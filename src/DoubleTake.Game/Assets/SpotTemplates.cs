using System.Globalization;
using System.Numerics;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Detection;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Game.Level;
using DoubleTake.Platform;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Physics;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Assets;

/// <summary>
/// The holder templates of a catalogue, made from its difference spots without waiting for a picture, and those of a
/// level from outside it, drawn alike.
/// </summary>
public sealed class SpotTemplates
{
    private readonly SpotPlacement placement;
    private readonly Func<int, IReadOnlyList<DifferenceSpot>> spotsOf;
    private readonly Sprite marker;
    private readonly Sprite check;

    /// <summary>
    /// Templates of one catalogue whose levels have the spots <paramref name="spotsOf"/> gives; <paramref name="marker"/>
    /// shows a spot in debug mode, <paramref name="check"/> a found one, at the places <paramref name="placement"/> gives.
    /// </summary>
    public SpotTemplates(LevelKind kind, SpotPlacement placement, Sprite marker, Sprite check, Func<int, IReadOnlyList<DifferenceSpot>> spotsOf)
    {
        this.placement = placement;
        this.spotsOf = spotsOf;
        this.marker = marker;
        this.check = check;
        var count = kind == LevelKind.Ordinary ? LevelCatalogue.OrdinaryCount : LevelCatalogue.SpecialCount;
        Upper = Enumerable.Range(0, count).Select(i => new Prefab("PointsA", (e, p) => Holder(e, p, CatalogueSpots(i), 'A'))).ToArray();
        Lower = Enumerable.Range(0, count).Select(i => new Prefab("PointsB", (e, p) => Holder(e, p, CatalogueSpots(i), 'B'))).ToArray();
    }

    /// <summary>Per level, the upper holder's template.</summary>
    public IReadOnlyList<Prefab> Upper { get; }

    /// <summary>Per level, the lower holder's template.</summary>
    public IReadOnlyList<Prefab> Lower { get; }

    /// <summary>The upper and lower holder templates of a level with <paramref name="spots"/>, in pixels of a picture of the catalogue's size.</summary>
    public (Prefab Upper, Prefab Lower) For(IReadOnlyList<SpotCircle> spots) =>
        (new Prefab("PointsA", (e, p) => Holder(e, p, spots, 'A')), new Prefab("PointsB", (e, p) => Holder(e, p, spots, 'B')));

    private SpotCircle[] CatalogueSpots(int index) => [.. spotsOf(index).Select(s => new SpotCircle(s.X, s.Y, s.Radius))];

    private GameObject Holder(Engine engine, Transform? parent, IReadOnlyList<SpotCircle> spots, char side)
    {
        var holder = engine.CreateObject("Points" + side, parent);
        for (var i = 0; i < spots.Count; i++)
        {
            AddSpot(engine, holder.Transform, spots[i], side, i + 1);
        }

        // One entry per spot, so a level of fewer or more than five has no empty or missing entries for the hint.
        if (side == 'A')
        {
            var handler = holder.AddComponent<PointsAHandler>();
            handler.allAPoints = new Point?[spots.Count];
            handler.AssignAllAPoints();
        }
        else
        {
            var handler = holder.AddComponent<PointsBHandler>();
            handler.allBPoints = new Point?[spots.Count];
            handler.AssignAllBPoints();
        }

        return holder;
    }

    private void AddSpot(Engine engine, Transform holder, SpotCircle spot, char side, int number)
    {
        var name = "Point" + side + number.ToString(CultureInfo.InvariantCulture);
        var gameObject = engine.CreateObject(name, holder);
        var at = placement.UpperWorld(spot.X, spot.Y, engine.Screen.IsLandscape);

        // Upper spots sit nearer than the receivers; lower ones are placed from their partners at build.
        gameObject.Transform.Position = new Vector3(at, -1f);
        var radius = placement.TapRadius(spot.Radius);
        var point = gameObject.AddComponent<Point>();
        point.spPointCheck = check;
        var sprite = gameObject.AddComponent<SpriteRenderer>();
        sprite.Sprite = marker;
        sprite.Color = new Color(1f, 0.25f, 0.3f, 0.7f);
        sprite.Size = new Vector2(2f * radius);
        sprite.SortingOrder = placement.SortingOrder;
        gameObject.AddComponent<CircleCollider>().Radius = radius;
        gameObject.AddComponent<Button>().Bind(point.PerformSelection);
    }
}
