/*
 * Pins down the order of lifecycle calls for objects that are made singly, in a batch or hidden,
 * and for objects destroyed at once, at the end of a frame or from inside another object's
 * callback. Each probe logs to its own list, and to the shared journal where the order across
 * objects matters. Objects built inside Engine.Build are woken after the build action returns, so
 * a test can set fields and hooks before Awake runs.
 */
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Tests.Objects;

public class LifecycleTests
{
    private readonly List<string> journal = [];

    [Fact]
    public void Lifecycle_FromCreationToDestroy_RunsCallsInOrder()
    {
        var world = new TestWorld();
        var probe = world.CreateProbe("A");

        world.Frames(2);
        probe.GameObject.SetActive(false);
        probe.GameObject.SetActive(true);
        // The object is still shown, so destroying it must disable it first. That gives the second
        // OnDisable, while Start appears once although the object was shown twice.
        world.Engine.DestroyImmediate(probe.GameObject);

        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update", "Update", "OnDisable", "OnEnable", "OnDisable", "OnDestroy"],
            probe.Calls);
        Assert.False(probe.IsAlive);
    }

    [Fact]
    public void Update_SeveralObjects_RunsInCreationOrderAfterEveryStart()
    {
        var world = new TestWorld();
        world.CreateProbe("First", journal);
        world.CreateProbe("Second", journal);
        // Awake and OnEnable already ran while the probes were created, so clearing leaves only
        // what the two frames add.
        journal.Clear();

        world.Frames(2);

        Assert.Equal(
            ["First.Start", "Second.Start", "First.Update", "Second.Update", "First.Update", "Second.Update"],
            journal);
    }

    [Fact]
    public void AddComponent_DuringUpdate_StartsAndUpdatesFromTheNextFrame()
    {
        var world = new TestWorld();
        var spawner = world.CreateProbe("Spawner");
        Probe? made = null;
        // The ??= makes the object in the first update only; without it each frame would add
        // another and replace the probe being checked.
        spawner.OnUpdate = () => made ??= world.Create("Made").AddComponent<Probe>();

        world.Frames(1);
        Assert.Equal(["Awake", "OnEnable"], made!.Calls);

        world.Frames(1);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], made.Calls);
    }

    [Theory]
    [InlineData("build")]
    [InlineData("instantiate")]
    [InlineData("scene builder")]
    public void Awake_OfObjectMadeInBatch_SeesFieldsSetAfterAddComponent(string batch)
    {
        var world = new TestWorld();
        string? seen = null;

        var made = MakeIn(batch, world.Engine, probe =>
        {
            // This runs inside the recipe, just after AddComponent. An empty list shows that Awake
            // has not run yet, so the hook set next is still in time.
            Assert.Empty(probe.Calls);
            probe.OnAwake = () => seen = probe.GameObject.Name;
        });

        Assert.Equal("Made", seen);
        Assert.Equal(["Awake", "OnEnable"], made.GetComponent<Probe>()!.Calls);
    }

    [Fact]
    public void Awake_InstantiatingDuringBatch_WakesTheCopyAtOnceAndTheRestOfTheBatchAfter()
    {
        var world = new TestWorld();
        var template = new Prefab("Child", (e, parent) =>
        {
            var child = e.CreateObject("Child", parent);
            // Setting the journal after AddComponent still catches Child.Awake, because
            // Instantiate also holds waking back until the recipe has returned.
            child.AddComponent<Probe>().Journal = journal;
            return child;
        });

        world.Engine.Build(() =>
        {
            var first = world.Create("First").AddComponent<Probe>();
            first.Journal = journal;
            // This runs while the batch is being woken. The copy must be awake and enabled before
            // Instantiate returns, so its two entries fall between First.Awake and First.OnEnable,
            // and Second, still waiting its turn, comes after both.
            first.OnAwake = () => world.Engine.Instantiate(template, first.Transform);
            world.Create("Second").AddComponent<Probe>().Journal = journal;
        });

        Assert.Equal(
            ["First.Awake", "Child.Awake", "Child.OnEnable", "First.OnEnable", "Second.Awake", "Second.OnEnable"],
            journal);
    }

    [Fact]
    public void Awake_AddingComponentToItsOwnObjectDuringBatch_WakesBoth()
    {
        var world = new TestWorld();
        Probe added = null!;

        world.Engine.Build(() =>
        {
            var probe = world.Create("B").AddComponent<Probe>();
            // The new component joins an object that is in the middle of waking. It must be
            // neither missed nor woken twice, so its list holds exactly one Awake and one
            // OnEnable.
            probe.OnAwake = () => added = probe.GameObject.AddComponent<Probe>();
        });

        Assert.Equal(["Awake", "OnEnable"], added.Calls);
    }

    [Fact]
    public void Awake_OfHiddenObject_WaitsUntilFirstShown()
    {
        var world = new TestWorld();
        Probe probe = null!;
        world.Engine.Build(() =>
        {
            var hidden = world.Create("Hidden");
            probe = hidden.AddComponent<Probe>();
            // Hiding the object before the batch ends means it is not shown when waking is due, so
            // Awake stays pending through the frames below until SetActive(true).
            hidden.SetActive(false);
        });
        world.Frames(2);
        Assert.Empty(probe.Calls);

        probe.GameObject.SetActive(true);
        world.Frames(1);

        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], probe.Calls);
    }

    [Fact]
    public void Destroy_IsDeferredToEndOfFrame_AndDestroyImmediateIsNot()
    {
        var world = new TestWorld();
        var later = world.CreateProbe("Later", journal);
        var now = world.CreateProbe("Now", journal);
        var killer = world.CreateProbe("Killer", journal);
        killer.OnUpdate = () =>
        {
            // Both targets were created before the killer and have already updated in this frame.
            // Destroy only marks the first one, so its OnDisable and OnDestroy come last in the
            // journal, after those of the object destroyed at once.
            world.Engine.Destroy(later.GameObject);
            world.Engine.DestroyImmediate(now.GameObject);
            Assert.False(later.GameObject.IsDestroyed);
            Assert.True(now.GameObject.IsDestroyed);
        };
        journal.Clear();

        world.Frames(1);

        Assert.Equal(
            ["Later.Start", "Now.Start", "Killer.Start", "Later.Update", "Now.Update", "Killer.Update", "Now.OnDisable", "Now.OnDestroy", "Later.OnDisable", "Later.OnDestroy"],
            journal);
        Assert.False(later.IsAlive);
    }

    [Fact]
    public void Destroy_Parent_DestroysChildrenAndSkipsOnDestroyOfNeverAwokenOnes()
    {
        var world = new TestWorld();
        var parent = world.CreateProbe("Parent");
        var child = world.CreateProbe("Child", parent: parent.Transform);
        Probe sleeper = null!;
        world.Engine.Build(() =>
        {
            var hidden = world.Create("Sleeper", parent.Transform);
            // Hidden before it gets its probe, the object never wakes. It must still be destroyed
            // with its parent, but without OnDestroy, since Awake never ran.
            hidden.SetActive(false);
            sleeper = hidden.AddComponent<Probe>();
        });

        world.Engine.Destroy(parent.GameObject);
        world.Frames(1);

        Assert.Equal("OnDestroy", child.Calls[^1]);
        Assert.False(child.IsAlive);
        Assert.False(sleeper.IsAlive);
        Assert.Empty(sleeper.Calls);
        Assert.Null(world.Engine.Find("Child"));
    }

    [Fact]
    public void Destroy_ChildWhoseOnDestroyDestroysALaterSibling_DestroysEachChildOnce()
    {
        var world = new TestWorld();
        var parent = world.CreateProbe("Parent");
        var first = world.CreateProbe("First", parent: parent.Transform);
        var second = world.CreateProbe("Second", parent: parent.Transform);
        var third = world.CreateProbe("Third", parent: parent.Transform);
        // The hook removes a sibling while the parent's children are being destroyed, so the set
        // of children changes during that work. The counts below show that nobody is skipped and
        // nobody gets OnDestroy twice.
        first.OnDestroyed = () => world.Engine.DestroyImmediate(third.GameObject);

        world.Engine.DestroyImmediate(parent.GameObject);

        Assert.All(new[] { parent, first, second, third }, p => Assert.Equal(1, p.Count("OnDestroy")));
        Assert.All(new[] { parent, first, second, third }, p => Assert.False(p.IsAlive));
    }

    /// <summary>
    /// Makes one object by the named batch route and returns it after the batch is over.
    /// Instantiate hands the object back, while the other routes look it up by name, which works
    /// because it is shown. Any other string, here "scene builder", takes the default branch, which
    /// also replaces the active scene.
    /// </summary>
    private static GameObject MakeIn(string batch, Engine engine, Action<Probe> set)
    {
        switch (batch)
        {
            case "build":
                engine.Build(() => Recipe(engine, null, set));
                return engine.Find("Made")!;
            case "instantiate":
                return engine.Instantiate(new Prefab("Made", (e, parent) => Recipe(e, parent, set)));
            default:
                engine.Scenes.Register("Other", _ => Recipe(engine, null, set));
                engine.Scenes.LoadScene("Other");
                return engine.Find("Made")!;
        }
    }

    /// <summary>
    /// Calls set after AddComponent but before returning, so it runs while the surrounding batch
    /// still holds Awake back.
    /// </summary>
    private static GameObject Recipe(Engine engine, Transform? parent, Action<Probe> set)
    {
        var made = engine.CreateObject("Made", parent);
        set(made.AddComponent<Probe>());
        return made;
    }
}
