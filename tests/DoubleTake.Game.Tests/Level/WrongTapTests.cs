/*
 * Checks what a tap on a picture away from its spots costs: health, then stars, then the revive
 * panel, along with the marker, sound and vibration. DragTile1 receives taps on copy A and
 * DragTile2 those on copy B, while both feed one health bar. MissPoint finds a place for such a
 * tap by casting rays, and other test classes use it too. The idle timer test covers the animation
 * that starts when no one touches the screen.
 */
using System.Numerics;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Physics;

namespace DoubleTake.Game.Tests.Level;

public class WrongTapTests
{
    /// <summary>The two copies: each has its own receiver, and both share the marker, the health bar and the revive panel.</summary>
    public static TheoryData<char> Copies => new() { 'A', 'B' };

    [Theory]
    [MemberData(nameof(Copies))]
    public void WrongTaps_FromAFullBar_CostHealthThenStars_AndTheFourthOpensTheRevivePanel(char copy)
    {
        var game = new GameFixture().StartLevel();
        var at = MissPoint(game, Centre(copy));
        // Entry i is the state after tap i + 1. Each tap takes a quarter of the bar; the first
        // leaves the 3 stars alone and each later one takes a star, so both reach zero on the
        // fourth.
        float[] health = [0.75f, 0.5f, 0.25f, 0f];
        int[] stars = [3, 2, 1, 0];

        for (var i = 0; i < 4; i++)
        {
            // Checked before each tap, so the panel must still be closed after the third. The
            // fallback to false covers a panel that Find does not return.
            Assert.False(game.Find("RevivePanel")?.ActiveInHierarchy ?? false);
            game.Host.Tap(at);
            Assert.Equal(health[i], DragTile1.instance!.healthbar!.FillAmount);
            Assert.Equal(stars[i], CustomManager.Instance!.starsCount);
        }

        Assert.True(game.Find("RevivePanel")!.ActiveInHierarchy);
        // Both receivers must hold the same panel object, though under different field names.
        Assert.Same(DragTile1.instance!.revivePanel, DragTile2.instance!.LoosePanel);
        Assert.True(CustomManager.Instance!.isLoosePanelTobeShown);
        Assert.Equal(4, game.Host.Audio.Heard.Count(c => c == "WrongClick"));
        Assert.Contains("LooseSound", game.Host.Audio.Heard);
    }

    [Theory]
    [MemberData(nameof(Copies))]
    public void WrongTap_ShowsTheMarkerWhereTheFingerTouched_ThenItVanishes(char copy)
    {
        var game = new GameFixture().StartLevel();
        var at = MissPoint(game, Centre(copy));
        game.Host.Tap(at);
        game.Host.RunSeconds(0.25f);

        var marker = DragTile1.instance!.wrongMarker!;
        // The marker's position is the tap's screen point with z 0, with no conversion to world
        // space.
        Assert.Equal(new Vector3(at, 0f), marker.Transform.Position);
        Assert.True(game.Host.IsVisible("WrongMarker"));

        game.Host.RunSeconds(0.4f);
        Assert.False(game.Host.IsVisible("WrongMarker"));
    }

    [Theory]
    [MemberData(nameof(Copies))]
    public void Judging_Off_TapsCostNothingAndShowNothing(char copy)
    {
        var game = new GameFixture().StartLevel();
        // Judging is switched off on the tapped copy's receiver alone, which shows that each
        // receiver obeys its own flag.
        if (copy == 'A')
        {
            DragTile1.instance!.canCheckMistake = false;
        }
        else
        {
            DragTile2.instance!.canCheckMistake = false;
        }

        game.Host.Tap(MissPoint(game, Centre(copy)));

        Assert.Equal(1f, DragTile1.instance!.healthbar!.FillAmount);
        Assert.DoesNotContain("WrongClick", game.Host.Audio.Heard);
        Assert.Equal(0, game.Host.Device.Vibrations);
    }

    [Theory]
    [MemberData(nameof(Copies))]
    public void Tutorial_WrongTapsSoundButCostNothing(char copy)
    {
        var game = new GameFixture().StartLevel();
        if (copy == 'A')
        {
            DragTile1.instance!.isTutorial = true;
        }
        else
        {
            DragTile2.instance!.isTutorial = true;
        }

        // Four wrong taps would empty the bar in normal play, so five that leave it full show the
        // tutorial charges nothing.
        for (var i = 0; i < 5; i++)
        {
            game.Host.Tap(MissPoint(game, Centre(copy)));
        }

        Assert.Equal(1f, DragTile1.instance!.healthbar!.FillAmount);
        Assert.Equal(3, CustomManager.Instance!.starsCount);
        Assert.Equal(5, game.Host.Audio.Heard.Count(c => c == "WrongClick"));
    }

    /// <summary>
    /// The null row leaves the key unset and still vibrates, so the setting is on by default. A
    /// stored 2 counts as off, because the value must be exactly 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void WrongTap_VibratesOnlyWhenTheSettingReadsOne(int? stored, int vibrations)
    {
        var store = stored is { } value ? GameFixture.StoreWith((StoreKeys.IsVibrationEnabled, value)) : null;
        var game = new GameFixture(store).StartLevel();
        game.Host.Tap(MissPoint(game, LevelLayout.ImageA));
        Assert.Equal(vibrations, game.Host.Device.Vibrations);
    }

    [Fact]
    public void IdleTimer_StartsTheHintAnimationAfterFiveSeconds_AndAPressStopsIt()
    {
        var game = new GameFixture().StartLevel();
        var animator = DragTile2.instance!.hintAnimator!;
        // The checks at 4.5 and 5.1 seconds bracket the five-second limit.
        game.Host.RunSeconds(4.5f);
        Assert.False(animator.Enabled);

        game.Host.RunSeconds(0.6f);
        Assert.True(animator.Enabled);

        game.Host.Tap(new Vector2(540f, 960f));
        Assert.False(animator.Enabled);
        Assert.Equal(0f, DragTile2.instance.timeElappsed);
    }

    private static Vector3 Centre(char copy) => copy == 'A' ? LevelLayout.ImageA : LevelLayout.ImageB;

    /// <summary>A screen point over the copy whose nearest collider is its tap receiver (no spot there).</summary>
    internal static Vector2 MissPoint(GameFixture game, Vector3 copyCentre)
    {
        var camera = game.Host.Engine.MainCamera!;
        var hits = new List<RaycastHit>();
        // Tries a grid of 7 by 5 points around the centre, reaching 3.6 units to either side and
        // 2.2 up and down, and returns the first that fits.
        for (var gx = -3; gx <= 3; gx++)
        {
            for (var gy = -2; gy <= 2; gy++)
            {
                var world = new Vector3(copyCentre.X + (gx * 1.2f), copyCentre.Y + (gy * 1.1f), 0f);
                var screen = camera.WorldToScreenPoint(world);
                // Rounded before the ray is cast, so the point tested is exactly the point
                // returned.
                var point = new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y));
                // The nearest hit must be on the receiver's layer; a spot or anything else in
                // front rules the point out.
                if (game.Host.Engine.Physics.Raycast(point, hits, out var hit) && hit.GameObject.Layer == game.Host.Engine.Physics.LayerNames.NameToLayer(GameLayers.BottomBoxCollider))
                {
                    return point;
                }
            }
        }

        // Failing here keeps a test from tapping a spot by accident and blaming the wrong-tap
        // rules.
        throw new InvalidOperationException("no free place on the picture");
    }
}
