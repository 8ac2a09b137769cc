/*
 * Plays levels in portrait and in landscape and checks that the shape of the screen changes where
 * the pictures stand but not what the play amounts to. Level seeds the store, sets the shape and
 * starts the level; PlayToWin carries such a level to its win and hands back the stored keys and
 * the places of the differences. The other tests turn the screen mid-level or pinch, then compare
 * positions taken relative to a frame or a picture, as world positions differ between the layouts.
 * Progress is read from the static GameManager, CustomManager and DragTile1 instances as well as
 * from the fixture, so it belongs to the level started last.
 */
using System.Numerics;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Game.Tests.View;
using DoubleTake.Game.View;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Layout;

public class LandscapeTests
{
    /// <summary>
    /// One name from each of the five pairs, the sides taking turns. Finding one half of a pair
    /// settles the other too, so five taps win the level.
    /// </summary>
    private static readonly string[] AlternatingFinds = ["PointA1", "PointB2", "PointA3", "PointB4", "PointA5"];

    [Fact]
    public void LevelWonThroughNamedTaps_InLandscape_StoresWhatPortraitStores_WithTheSpotsOnTheirPictures()
    {
        var (portraitKeys, portraitSpots) = PlayToWin(landscape: false);
        var (landscapeKeys, landscapeSpots) = PlayToWin(landscape: true);

        Assert.Equal(portraitKeys, landscapeKeys);
        // Level starts the store at level 2, so a stored 3 shows that the win really moved
        // progress on and that the two stores are not merely equal because nothing was written.
        Assert.Equal(3, landscapeKeys[StoreKeys.level]);

        // Each spot sits at the same place of its picture in both layouts, the B spots on theirs as the A spots on theirs.
        Assert.Equal(portraitSpots.Length, landscapeSpots.Length);
        // Both arrays run A1, B1, A2, B2 and so on, so an index names the same spot in each.
        for (var i = 0; i < portraitSpots.Length; i++)
        {
            AssertNear(portraitSpots[i], landscapeSpots[i]);
        }
    }

    public static TheoryData<bool> StartsInLandscape => [false, true];

    /// <summary>
    /// The parameter is the shape the level starts in; the turn goes to the other one, so both
    /// directions are covered.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartsInLandscape))]
    public void TurnMidLevel_AfterTwoFindsAWrongTapAndAZoom_LosesNothingKeepsThePairInStep_AndTheNextFindCounts(bool startsInLandscape)
    {
        var game = Level(startsInLandscape);
        foreach (var name in new[] { "PointA1", "PointB2" })
        {
            // A marker fills a moment after its find.
            game.Host.Tap(name);
            game.Host.RunSeconds(0.5f);
        }

        // The miss comes before the zoom and costs a quarter of the health, which is the 0.75
        // expected after the turn.
        game.Host.Tap(WrongTapTests.MissPoint(game, Image(game, 'A').Transform.Position));

        // Zoomed about a difference still to find, so it stays in view.
        Fingers.PinchAndLift(game.Host, Fingers.OnScreen(game.Host, game.Find("PointA3")!.Transform.Position), frames: 4, perFrame: 20f);
        var before = View(game);
        // Guards the checks below: with a pinch that did not take, keeping the zoom across the
        // turn would prove nothing.
        Assert.True(before.Scale > 1.5f);

        game.Host.Engine.Screen.SetLandscape(!startsInLandscape);
        game.Host.RunFrames(2);

        // Five pairs less the two found leave three. A turn that rebuilt the level would put this
        // back to five and refill the health.
        Assert.Equal(3, GameManager.remainingPoints);
        Assert.Equal(0.75f, DragTile1.instance!.healthbar!.FillAmount);
        Assert.Equal(3, CustomManager.Instance!.starsCount);
        // Both halves of each found pair must stay switched off, also the halves that were never
        // tapped.
        Assert.All(new[] { "PointA1", "PointB1", "PointA2", "PointB2" }, n => Assert.False(game.Get<Point>(n).enable));
        Assert.Equal(2, FilledMarkers(game));
        var after = View(game);
        Assert.Equal(before.Scale, after.Scale);
        // The frames themselves move in the turn, so the offset from the frame is what must
        // survive it. The second check holds the B picture to the same offset as the A picture.
        AssertNear(before.FromFrameA, after.FromFrameA);
        AssertNear(after.FromFrameA, after.FromFrameB);

        // Shows that taps still land after the turn: the find is made on the A side, and its twin
        // on the B side must go off with it.
        game.Host.Tap("PointA3");
        game.Host.RunSeconds(0.5f);
        Assert.Equal(2, GameManager.remainingPoints);
        Assert.Equal(3, FilledMarkers(game));
        Assert.False(game.Get<Point>("PointB3").enable);

        // The zoom kept to the new frames: a double tap puts both pictures back at rest in them.
        Fingers.DoubleTap(game.Host, Fingers.OnScreen(game.Host, game.Find("PointA3")!.Transform.Position));
        var rest = View(game);
        Assert.Equal(1f, rest.Scale);
        AssertNear(Vector3.Zero, rest.FromFrameA);
        AssertNear(Vector3.Zero, rest.FromFrameB);
    }

    // Where the pictures stand on the canvas, turn after turn: side by side in landscape, one above the other
    // in portrait, each centred where its layout puts it.
    [Fact]
    public void TurnMidLevel_PutsThePicturesSideBySide_AndBackOneAboveTheOther_OnTheCanvas()
    {
        var game = Level(landscape: false);
        game.Host.Tap("PointA1");
        // The level starts in portrait, so each of the three steps is a real change of shape, and
        // landscape is reached both from a fresh level and from one already turned.
        foreach (var landscape in new[] { true, false, true })
        {
            game.Host.Engine.Screen.SetLandscape(landscape);
            game.Host.RunFrames(2);

            var a = Fingers.OnScreen(game.Host, Image(game, 'A').Transform.Position);
            var b = Fingers.OnScreen(game.Host, Image(game, 'B').Transform.Position);
            AssertNear(LevelLayout.WorldToCanvas(To2(LevelLayout.ImageAOf(landscape)), landscape), a);
            AssertNear(LevelLayout.WorldToCanvas(To2(LevelLayout.ImageBOf(landscape)), landscape), b);
            if (landscape)
            {
                Assert.True(a.X < b.X && MathF.Abs(a.Y - b.Y) < 0.5f, $"not side by side: {a}, {b}");
            }
            else
            {
                // Canvas Y grows upwards, so the larger Y is the upper picture.
                Assert.True(a.Y > b.Y && MathF.Abs(a.X - b.X) < 0.5f, $"not one above the other: {a}, {b}");
            }
        }
    }

    [Fact]
    public void PinchOverTheLeftPicture_InLandscape_EnlargesBothAboutThePinchPoint()
    {
        var game = Level(landscape: true);
        var left = Image(game, 'A').Transform;
        var right = Image(game, 'B').Transform;
        Assert.True(left.Position.X < right.Position.X);

        // Off the picture's centre, so the zoom's centre shows.
        var pinch = Fingers.OnScreen(game.Host, left.Position + new Vector3(-2f, 1f, 0f));
        // The pinch point is brought into the world and flattened to Z 0 before it is turned into
        // a place on the picture.
        var world = game.Host.Engine.MainCamera!.ScreenToWorldPoint(new Vector3(pinch, 0f)) with { Z = 0f };
        // The step from the left picture to the right one, taken before the zoom. Added to the
        // pinch point, it gives the matching point over the right picture.
        var pair = right.Position - left.Position;
        var underPinch = left.InverseTransformPoint(world);

        Fingers.PinchAndLift(game.Host, pinch, frames: 4, perFrame: 20f);

        Assert.Equal(1.6f, game.Get<PinchZoom>("ImageA").parentObject.Transform.LocalScale.X, 3);
        Assert.Equal(1.6f, game.Get<PinchZoom>("ImageB").parentObject.Transform.LocalScale.X, 3);
        // A zoom about the pinch point leaves the same spot of the picture under it. Had the
        // pictures grown about their own centres, the offset of (-2, 1) would now fall on the spot
        // that was at (-1.25, 0.625), which is the offset divided by 1.6.
        AssertNear(underPinch, left.InverseTransformPoint(world));
        AssertNear(underPinch, right.InverseTransformPoint(world + pair));
    }

    /// <summary>
    /// The shape is set before the level starts, so the level opens in it and is not turned into
    /// it.
    /// </summary>
    private static GameFixture Level(bool landscape)
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.level, 2), (StoreKeys.unlockedLevel, 1), (StoreKeys.stars, 6)));
        game.Host.Engine.Screen.SetLandscape(landscape);
        return game.StartLevel();
    }

    private static (Dictionary<string, int> Keys, Vector3[] Spots) PlayToWin(bool landscape)
    {
        var game = Level(landscape);
        // ToArray measures the spots here, before the first tap; left lazy, the query would run
        // only when read, after the win.
        var spots = Enumerable.Range(1, 5).SelectMany(i => new[] { OnPicture(game, 'A', i), OnPicture(game, 'B', i) }).ToArray();
        foreach (var name in AlternatingFinds)
        {
            game.Host.Tap(name);
        }

        Assert.True(game.Host.RunUntil(() => game.Host.Log.DebugLines.Contains("You Win!")), "no win");
        game.Host.RunSeconds(1f);
        // A copy of the store's values, so what the test compares is fixed at this moment.
        return (new Dictionary<string, int>(game.Store.Values), spots);
    }

    /// <summary>
    /// Taking the point into the picture's own space cancels the picture's place and scale, which
    /// makes spots from two layouts comparable. Depth is dropped, as only the place on the picture
    /// counts.
    /// </summary>
    private static Vector3 OnPicture(GameFixture game, char side, int number) =>
        Image(game, side).Transform.InverseTransformPoint(game.Find("Point" + side + number)!.Transform.Position) with { Z = 0f };

    private static GameObject Image(GameFixture game, char side) => game.Find("Image" + side)!;

    /// <summary>
    /// A marker counts as filled when it shows the check sprite, so this reads what the player sees
    /// and not the count of finds.
    /// </summary>
    private static int FilledMarkers(GameFixture game) =>
        Enumerable.Range(0, 5).Count(k => game.Get<Image>("RemainingMarker" + k).Sprite == GameManager.REF!.spRemainingUICheck);

    // The zoom of the pair, and where each picture stands from its own frame.
    private static (float Scale, Vector3 FromFrameA, Vector3 FromFrameB) View(GameFixture game) =>
        (game.Get<PinchZoom>("ImageA").parentObject.Transform.LocalScale.X, FromFrame(game, 'A'), FromFrame(game, 'B'));

    private static Vector3 FromFrame(GameFixture game, char side) =>
        Image(game, side).Transform.Position - game.Find("Frame" + side)!.Transform.Position;

    private static Vector2 To2(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Canvas units, hence half a pixel of tolerance; the Vector3 overload below compares world or
    /// picture units and is far stricter.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.5f, $"expected {expected} on the canvas, got {actual}");

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
