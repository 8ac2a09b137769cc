using System.Numerics;
using DoubleTake.Game.Level;
using DoubleTake.Game.View;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Physics;

namespace DoubleTake.Game.Tests.View;

public class MagnifierTests
{
    private readonly GameFixture game = new GameFixture().StartLevel();

    private Piece Lens => game.Get<Piece>("Magnifier");

    [Fact]
    public void TwoTapsWithinTheDelay_BothBringTheLensIn()
    {
        game.Host.Tap("btnMagnifier");
        game.Host.Tap("btnMagnifier");
        // The delay has not run out yet, so neither tap has taken effect.
        Assert.False(game.Get<BtnZoom>("btnMagnifier").enable);

        game.Host.RunSeconds(0.5f);

        Assert.True(game.Get<BtnZoom>("btnMagnifier").enable);
        // The target is still the home position: the second tap did not send the lens away again.
        Assert.Equal(Vector3.Zero, Lens.moveTo);
        Assert.True(game.Find("MagnifierOn")?.ActiveInHierarchy);
        Assert.Equal(Vector3.One, game.Find("btnMagnifier")!.Transform.LocalScale);
    }

    // Each glide frame goes a quarter of the remaining way, so the lens slows down near its home, and
    // snaps onto it once within a hundredth.
    [Fact]
    public void Glide_QuarterOfTheWayEachFrame_SnapsWithinAHundredth()
    {
        game.Host.Tap("btnMagnifier");
        // The wait has to outlast the button's delay, since a frame in which the lens stood still
        // would give a ratio of 1 and not 0.75.
        game.Host.RunSeconds(0.25f);
        var distances = new List<float>();
        // The limit of 100 ends the loop if the lens never arrives.
        while (Lens.Transform.LocalPosition != Vector3.Zero && distances.Count < 100)
        {
            distances.Add(Lens.Transform.LocalPosition.Length());
            game.Host.RunFrame();
        }

        Assert.All(distances.Zip(distances.Skip(1)), pair => Assert.Equal(0.75f, pair.Second / pair.First, 3));
        // The last distance recorded lies above a hundredth and its next step would not: from
        // 0.012, say, a quarter less is 0.009, so that frame ends at exactly zero.
        Assert.True(distances[^1] > 0.01f);
        Assert.True(distances[^1] * 0.75f <= 0.01f);
        Assert.Equal(Vector3.Zero, Lens.Transform.LocalPosition);
    }

    // Dragged over the lower picture, the lens rides 3.5 units above the finger and its enlarged copies,
    // which have the level's pictures and are clipped to the glass, show the very point under its centre.
    [Fact]
    public void EnlargedImage_FollowsADrag()
    {
        game.Host.Tap("btnMagnifier");
        // Long enough for the glide to finish, so that the press lands on a lens at rest.
        game.Host.RunSeconds(1.5f);
        var from = Fingers.OnScreen(game.Host, game.Find("Magnifier")!.Transform.Position);
        game.Host.Press(from);
        game.Host.RunFrame();
        var finger = from;
        // Twelve steps add up to (264, -360) pixels, and small moves let the copies be checked all
        // along the way.
        for (var i = 0; i < 12; i++)
        {
            finger += new Vector2(22f, -30f);
            game.Host.Move(finger);
            game.Host.RunFrame();
            AssertLensShowsWhatLiesUnderIt();
        }

        var centre = game.Find("Magnifier")!.Transform.Position;
        var fingerWorld = game.Host.Engine.MainCamera!.ScreenToWorldPoint(new Vector3(finger, 0f));
        Assert.Equal(fingerWorld.X, centre.X, 4);
        Assert.Equal(fingerWorld.Y + 3.5f, centre.Y, 4);
        Assert.Same(game.Get<SpriteRenderer>("ImageB").Sprite, game.Get<SpriteRenderer>("ZoomImageB").Sprite);
        Assert.Same(game.Get<SpriteRenderer>("Differential Image").Sprite, game.Get<SpriteRenderer>("ZoomDifferential").Sprite);
        var copy = game.Host.Drawn.Single(d => d.Owner.Name == "ZoomImageB");
        Assert.True(copy.HasRoundClip);
        // The round clip is given in screen pixels, so the lens's centre is converted before the
        // two are compared.
        Assert.Equal(Fingers.OnScreen(game.Host, centre).X, copy.RoundClip.Center.X, 2);

        game.Host.Release();
        // Twenty frames would carry a gliding lens almost all the way home, so an unchanged
        // position shows that it stays where it was let go.
        game.Host.RunFrames(20);
        Assert.Equal(centre.X, game.Find("Magnifier")!.Transform.Position.X, 4);
        Assert.Equal(centre.Y, game.Find("Magnifier")!.Transform.Position.Y, 4);
    }

    // With the pictures zoomed and panned, the lens over a difference shows that difference, and a tap on it
    // through the glass finds it; a tap beside it, on the picture under the glass, is a miss.
    [Fact]
    public void ZoomedPictures_TheLensShowsThem_AndTapsGoThroughIt()
    {
        var spot = Fingers.OnScreen(game.Host, game.Find("PointA2")!.Transform.Position);
        Fingers.PinchAndLift(game.Host, spot, 4, 2f);
        Fingers.Drag(game.Host, Fingers.OnScreen(game.Host, game.Find("PointA2")!.Transform.Position), new Vector2(-60f, 30f));
        var difference = game.Find("PointA2")!.Transform.Position;
        game.Host.Tap("btnMagnifier");
        game.Host.RunSeconds(0.3f);
        Lens.moveTo = new Vector3(difference.X, difference.Y, 0f);
        game.Host.RunSeconds(1f);

        AssertLensShowsWhatLiesUnderIt();
        var offset = new Vector3(0.3f, -0.2f, 0f);
        var onPicture = game.Find("ImageA")!.Transform.InverseTransformPoint(difference + offset);
        var shownAt = game.Find("ZoomImageA")!.Transform.TransformPoint(onPicture);
        Assert.Equal(difference.X + (2.4f * offset.X), shownAt.X, 3);
        Assert.Equal(difference.Y + (2.4f * offset.Y), shownAt.Y, 3);

        var health = DragTile1.instance!.healthbar!;
        var beside = UnderTheGlassBesideTheSpots(difference);
        game.Host.Press(beside);
        game.Host.RunFrames(2);
        game.Host.Release();
        game.Host.RunSeconds(0.5f);
        Assert.Equal(0.75f, health.FillAmount);

        game.Host.Tap(Fingers.OnScreen(game.Host, difference));
        Assert.False(game.Get<Point>("PointA2").enable);
        Assert.Equal(0.75f, health.FillAmount);

        // The ring of the difference just found shows in the lens too, enlarged about the lens's centre.
        game.Host.RunFrame();
        var found = game.Get<SpriteRenderer>("PointA2");
        var ring = game.Get<SpriteRenderer>("LensPointA2");
        Assert.Same(found.Sprite, ring.Sprite);
        Assert.Equal(difference.X, ring.Transform.Position.X, 3);
        Assert.Equal(difference.Y, ring.Transform.Position.Y, 3);
        Assert.Equal(2.4f * found.Size.X * found.Transform.LossyScale.X, ring.Size.X * ring.Transform.LossyScale.X, 3);
    }

    // A point of the glass whose nearest collider, the lens aside, is the picture's tap receiver.
    private Vector2 UnderTheGlassBesideTheSpots(Vector3 centre)
    {
        var hits = new List<RaycastHit>();
        for (var angle = 0f; angle < 360f; angle += 15f)
        {
            var at = Fingers.OnScreen(game.Host, centre + (1.2f * new Vector3(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f), 0f)));
            game.Host.Engine.Physics.RaycastAll(at, hits);
            if (hits.Count >= 2 && hits[0].GameObject.Name == "Magnifier" && hits[1].GameObject.Name == "TapReceiverA")
            {
                return at;
            }
        }

        throw new InvalidOperationException("the glass covers only differences");
    }

    private void AssertLensShowsWhatLiesUnderIt()
    {
        var centre = game.Find("Magnifier")!.Transform.Position;
        foreach (var (picture, copy) in new[] { ("ImageA", "ZoomImageA"), ("ImageB", "ZoomImageB") })
        {
            // The same world point is turned into the local space of picture and copy. Equal
            // results mean the same spot of the image lies under the lens's centre, whatever the
            // enlargement.
            var onPicture = game.Find(picture)!.Transform.InverseTransformPoint(centre);
            var onCopy = game.Find(copy)!.Transform.InverseTransformPoint(centre);
            Assert.True(Vector2.Distance(new Vector2(onPicture.X, onPicture.Y), new Vector2(onCopy.X, onCopy.Y)) < 1e-3f, $"{copy} shows {onCopy}, {picture} has {onPicture}");
        }
    }
}
