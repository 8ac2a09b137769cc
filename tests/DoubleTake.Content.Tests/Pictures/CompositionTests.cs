/*
 * Checks the props of each plan in AllPlansFixture, which the tests share and only read, for
 * place, size, colour and drawing order. Rules that hold for both pictures run over the main and
 * the altered scene; the rest look at the main scene or at the plan's differences. Some tests stop
 * at the first fault, others gather faults and show up to twenty, so that a pattern across levels
 * can be seen. Overlap and Carries hold the geometry that the tests on overlaps and on drawing
 * order rely on.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Composing;
using DoubleTake.Content.Pictures.Differences;
using DoubleTake.Content.Pictures.Model;
using DoubleTake.Content.Tests.Catalogue;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Pictures;

/// <summary>What goes into every level's two pictures: tidy, in proportion, in natural colours.</summary>
public sealed class CompositionTests(AllPlansFixture all) : IClassFixture<AllPlansFixture>
{
    [Fact]
    public void Props_InBothPictures_OverlapOnlyWhereOneStandsInFrontOfTheOther()
    {
        var faults = new List<string>();
        foreach (var (kind, index, plan) in all.Plans)
        {
            foreach (var (name, scene) in new[] { ("main", plan.Main), ("altered", plan.Altered) })
            {
                for (var i = 0; i < scene.Props.Count; i++)
                {
                    for (var j = i + 1; j < scene.Props.Count; j++)
                    {
                        // The list is in drawing order, so the prop at i is the one behind and the
                        // prop at j the one in front, as Overlap expects.
                        if (Overlap(scene.Props[i], scene.Props[j]) is { } fault)
                        {
                            faults.Add($"{kind} {index} {name}: {fault}");
                        }
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Take(20)));
    }

    [Fact]
    public void Props_InBothPictures_StayOffTheFixturesAndWhatTheBackdropKeepsClear()
    {
        foreach (var (kind, index, plan) in all.Plans)
        {
            foreach (var scene in new[] { plan.Main, plan.Altered })
            {
                var keep = scene.Recipe.KeepClear.Concat(scene.Fixtures.Select(f => f.Bounds)).ToArray();
                foreach (var p in scene.Props)
                {
                    Assert.False(keep.Any(k => k.IntersectsWith(p.Bounds)), $"{kind} {index}: {p.Kind} at {p.X:0},{p.Y:0} on the backdrop");
                }
            }
        }
    }

    [Fact]
    public void Props_OfOneKind_KeepTheirKindsScale_ResizedOnesWithinBounds()
    {
        foreach (var (kind, index, plan) in all.Plans)
        {
            // The set holds the resized props as they are after the change and is searched by
            // value, so the altered picture's copy is found though it comes from another list.
            var resized = plan.Differences.Where(d => d.Kind == DifferenceKind.Resized).Select(d => d.After!.Value).ToHashSet();
            // Slot is an index into the recipe's lines; a prop with a negative one has no line to
            // take a size from and is passed over.
            foreach (var p in plan.Main.Props.Concat(plan.Altered.Props).Where(p => p.Slot >= 0))
            {
                var share = p.Size / plan.Main.Recipe.Lines[p.Slot].SizeAt(p.Kind, p.Footing, p.Member);
                // A prop may differ from its kind's size by 8% either way, and a resize multiplies
                // that by 0.7 to 1.48, so a resized one may end between 0.644 and about 1.598. The
                // 1e-3 below takes up float rounding.
                var (least, most) = resized.Contains(p) ? (0.7f * 0.92f, 1.48f * 1.08f) : (0.92f, 1.08f);
                Assert.True(share >= least - 1e-3f && share <= most + 1e-3f, $"{kind} {index}: {p.Kind} drawn at {share:0.00} of its kind's size");
            }
        }
    }

    [Fact]
    public void Props_InBothPictures_WearOnlyTheirKindsColours()
    {
        foreach (var (kind, index, plan) in all.Plans)
        {
            foreach (var p in plan.Main.Props.Concat(plan.Altered.Props))
            {
                // Altered props are held to the main picture's palette too, so a difference can't
                // bring in a colour from outside it.
                Assert.True(Swatches.Of(p.Kind, plan.Main.Palette).Contains(p.Color), $"{kind} {index}: {p.Kind} painted {p.Color}");
            }
        }
    }

    [Fact]
    public void Recolours_MoveToAnotherOfTheKindsColours_AVisibleStepLighterOrDarker()
    {
        var recolours = all.Plans.SelectMany(l => l.Plan.Differences.Where(d => d.Kind == DifferenceKind.Recolour).Select(d => (l, d))).ToList();
        // With no recolours at all the loop would check nothing and the test would pass.
        Assert.NotEmpty(recolours);
        foreach (var ((kind, index, plan), d) in recolours)
        {
            var (before, after) = (d.Before!.Value.Color, d.After!.Value.Color);
            var light = Shade.For(plan.Main.Theme, plan.Main.Time);
            // The step is measured on the colours as this plan's light shows them, since two
            // swatches well apart in themselves may come closer under it.
            var step = Math.Abs(Lightness(light.On(before)) - Lightness(light.On(after)));
            Assert.Contains(after, Swatches.Of(d.Prop, plan.Main.Palette));
            Assert.True(step >= 16f, $"{kind} {index}: {d.Prop} recoloured by only {step:0.0} L*");
        }
    }

    [Fact]
    public void Props_AreDrawnFarToNear_DownTheGroundLines_EachCarrierBeforeWhatStandsOnIt()
    {
        var faults = new List<string>();
        foreach (var (kind, index, plan) in all.Plans)
        {
            foreach (var (name, scene) in new[] { ("main", plan.Main), ("altered", plan.Altered) })
            {
                var props = scene.Props;
                for (var i = 1; i < props.Count; i++)
                {
                    var (a, b) = (props[i - 1], props[i]);
                    // Plane decides first, and Footing only within one plane. Comparing neighbours
                    // is enough: if no prop sorts before the one just ahead of it, the whole list
                    // is in order.
                    if (b.Plane < a.Plane || (b.Plane == a.Plane && b.Footing < a.Footing))
                    {
                        faults.Add($"{kind} {index} {name}: {b.Kind} (plane {b.Plane}, ground {b.Footing:0}) drawn after {a.Kind} (plane {a.Plane}, ground {a.Footing:0})");
                    }
                }

                // The index is taken before the filter, so it is still the prop's place in the
                // full list, and Take(i) gives just the props drawn before it.
                foreach (var (top, i) in props.Select((p, i) => (p, i)).Where(x => x.p.Raised))
                {
                    if (!props.Take(i).Any(carrier => Carries(carrier, top)))
                    {
                        faults.Add($"{kind} {index} {name}: {top.Kind} at {top.X:0},{top.Y:0} stands on nothing drawn before it");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Take(20)));
    }

    [Fact]
    public void Companions_StandByTheLeaderOfTheirGroup()
    {
        var faults = new List<string>();
        var groups = 0;
        foreach (var (kind, index, plan) in all.Plans)
        {
            var props = plan.Main.Props;
            foreach (var member in props.Where(p => p.Member >= 0))
            {
                // Prop is a value type, so without the cast a missing leader would come back as a
                // default Prop instead of null. Two leaders for one group and slot make
                // SingleOrDefault throw.
                var leader = props.Where(p => p.Member < 0 && p.Group == member.Group && p.Slot == member.Slot).Cast<Prop?>().SingleOrDefault();
                if (leader is not { } l)
                {
                    faults.Add($"{kind} {index}: {member.Kind} at {member.X:0},{member.Y:0} has no leader");
                    continue;
                }

                groups++;
                // The reach grows with both props: a leader 100 wide and a companion 20 wide may
                // have their X up to 60 + 20 = 80 apart.
                var near = Math.Abs(member.X - l.X) <= (0.6f * l.Bounds.Width) + member.Bounds.Width;
                var ground = member.Footing - l.Footing;
                // Footing grows down the picture, so a companion may stand up to 8 units behind
                // its leader, but further in front of it.
                if (!near || ground < -8f || ground > Layering.GroundStep + 34f)
                {
                    faults.Add($"{kind} {index}: {member.Kind} at {member.X:0},{member.Footing:0} strays from its {l.Kind} at {l.X:0},{l.Footing:0}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Take(20)));
        // Asks for more than five companions a level on average, so the test can't pass because
        // plans have lost their groups.
        Assert.True(groups > all.Plans.Count * 5, $"only {groups} companions in {all.Plans.Count} levels");
    }

    [Fact]
    public void Props_StayInsideThePicture_UnlessTheyReachInFromBeyondIt()
    {
        foreach (var (kind, index, plan) in all.Plans)
        {
            foreach (var p in plan.Main.Props.Concat(plan.Altered.Props).Where(p => !p.Shape.Has(PropTraits.Edge)))
            {
                Assert.True(Frame.Holds(p.Bounds), $"{kind} {index}: {p.Kind} at {p.X:0},{p.Y:0} cut by the picture's edge ({p.Bounds})");
            }
        }
    }

    /// <summary>True when <paramref name="top"/> stands on the top of <paramref name="carrier"/>, the leader of its group.</summary>
    private static bool Carries(Prop carrier, Prop top)
    {
        // Only a group's leader that itself stands on the ground can carry, so raised props never
        // stack on one another.
        if (carrier.Member >= 0 || carrier.Raised || carrier.Group != top.Group)
        {
            return false;
        }

        // Shape.Top is in the prop's own units; ToPicture brings it to where this prop is drawn,
        // so it can be compared with the other's X and Y.
        var span = carrier.ToPicture(carrier.Shape.Top);
        return Math.Abs(top.Y - span.MidY) <= 1f && top.X >= span.Left && top.X <= span.Right;
    }

    /// <summary>
    /// Why two props, drawn in this order, may not share pixels as they do; null when they may: the frame over anything
    /// behind it, a nearer thing over what hangs behind it, a thing standing on its carrier, and a standing thing over
    /// another whose ground line is plainly higher up, hiding only a part of it.
    /// </summary>
    private static string? Overlap(Prop back, Prop front)
    {
        var shared = SKRect.Intersect(back.Bounds, front.Bounds);
        if (shared.IsEmpty)
        {
            return null;
        }

        // The share of the back prop's bounding box that is covered, not of its painted shape: 20
        // × 50 shared with a box of 100 × 50 gives 0.2.
        var hidden = shared.Width * shared.Height / (back.Bounds.Width * back.Bounds.Height);
        var framing = front.Plane == Planes.Frame && back.Plane < Planes.Frame && hidden <= 0.5f;
        var hanging = back.Shape.Has(PropTraits.Backing) && front.Plane > back.Plane && hidden <= 0.6f;
        // A Y above the footing means the front prop is raised; sharing group and footing with a
        // leader ties it to that carrier. This case has no limit on how much is hidden.
        var carried = front.Y < front.Footing && front.Group == back.Group && back.Member < 0 && front.Footing == back.Footing;
        // Members of one group may crowd closer than strangers.
        var most = front.Group == back.Group ? 0.6f : 0.45f;
        // The 12 units keep two props on nearly the same ground line from overlapping: behind a
        // footing of 300, the front one must be at 312 or more.
        var standing = back.Shape.Has(PropTraits.Grounded) && front.Shape.Has(PropTraits.Grounded) && front.Footing >= back.Footing + 12f && hidden <= most;
        return framing || hanging || carried || standing ? null : $"{front.Kind} at {front.X:0},{front.Y:0} over {back.Kind} at {back.X:0},{back.Y:0} ({hidden:P0} hidden)";
    }

    private static float Lightness(SKColor c) => ColorMath.Lightness(c.Red, c.Green, c.Blue);
}
