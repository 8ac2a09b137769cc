/*
 * Checks how hiding an object or disabling a component spreads through the hierarchy, and what
 * Engine.Find can see as a result. Plain objects are enough for the flags, while probes record
 * calls such as OnEnable and OnDisable and count their updates. Creating a probe can already log
 * calls, so tests that compare the whole list clear it just before the step they are about.
 */
namespace DoubleTake.Platform.Tests.Objects;

public class ActivationTests
{
    private readonly TestWorld world = new();

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void ActiveInHierarchy_FollowsOwnFlagAndParent(bool parentShown, bool childShown, bool expected)
    {
        var parent = world.Create("Parent");
        var child = world.Create("Child", parent.Transform);

        parent.SetActive(parentShown);
        child.SetActive(childShown);

        // ActiveSelf keeps the child's own flag even under a hidden parent, and only
        // ActiveInHierarchy combines the two.
        Assert.Equal(childShown, child.ActiveSelf);
        Assert.Equal(expected, child.ActiveInHierarchy);
    }

    [Fact]
    public void SetActive_OnParent_NotifiesShownChildrenOnly()
    {
        var parent = world.CreateProbe("Parent");
        var shown = world.CreateProbe("Shown", parent: parent.Transform);
        var hidden = world.CreateProbe("Hidden", parent: parent.Transform);
        hidden.GameObject.SetActive(false);
        hidden.Calls.Clear();
        shown.Calls.Clear();

        parent.GameObject.SetActive(false);
        // The repeated call changes nothing, so it must not notify again: three calls on the
        // parent give one OnDisable and one OnEnable.
        parent.GameObject.SetActive(false);
        parent.GameObject.SetActive(true);

        Assert.Equal(["OnDisable", "OnEnable"], shown.Calls);
        Assert.Empty(hidden.Calls);
        Assert.False(hidden.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void SetParent_UnderHiddenParent_HidesAndNotifies()
    {
        var hiddenParent = world.Create("Hidden Parent");
        hiddenParent.SetActive(false);
        var probe = world.CreateProbe("Moved");
        probe.Calls.Clear();

        // The probe's own flag is never touched. Moving it under a hidden parent is enough to hide
        // it and to send OnDisable.
        probe.Transform.SetParent(hiddenParent.Transform);

        Assert.True(probe.GameObject.ActiveSelf);
        Assert.False(probe.GameObject.ActiveInHierarchy);
        Assert.Equal(["OnDisable"], probe.Calls);
    }

    [Fact]
    public void Enabled_Off_StopsUpdatesButKeepsObjectShown()
    {
        var probe = world.CreateProbe("Probe");
        world.Frames(1);

        probe.Enabled = false;
        world.Frames(2);

        // The one update comes from the frame run before the switch, and the two frames after it
        // add none.
        Assert.Equal(1, probe.Updates);
        Assert.Equal("OnDisable", probe.Calls[^1]);
        Assert.True(probe.GameObject.ActiveInHierarchy);
        Assert.False(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Find_MatchesExactNameOfShownObjectsOnly()
    {
        var parent = world.Create("Panel");
        world.Create("Button", parent.Transform);
        world.Create("Hidden").SetActive(false);
        var hiddenParent = world.Create("Closed");
        world.Create("Inside", hiddenParent.Transform);
        hiddenParent.SetActive(false);

        Assert.Same(parent.Transform.GetChild(0).GameObject, world.Engine.Find("Button"));
        Assert.Null(world.Engine.Find("button"));
        Assert.Null(world.Engine.Find("Butto"));
        Assert.Null(world.Engine.Find("Hidden"));
        Assert.Null(world.Engine.Find("Inside"));
        // Transform.Find still reaches a child under a hidden parent, which Engine.Find does not.
        Assert.NotNull(hiddenParent.Transform.Find("Inside"));
    }

    [Fact]
    public void Find_SearchesActiveAndPersistentScenesButNotUnloadedOnes()
    {
        var kept = world.Create("Kept");
        // The object must be marked before the load, which drops whatever else the old scene
        // holds.
        world.Engine.Scenes.DontDestroyOnLoad(kept);
        world.Create("Left Behind");
        world.Engine.Scenes.Register("Next", _ => world.Create("Fresh"));

        world.Engine.Scenes.LoadScene("Next");

        // No frame runs between LoadScene and these lookups, so the new scene has to be built and
        // the old one out of reach by the time the call returns.
        Assert.Same(kept, world.Engine.Find("Kept"));
        Assert.NotNull(world.Engine.Find("Fresh"));
        Assert.Null(world.Engine.Find("Left Behind"));
    }
}
