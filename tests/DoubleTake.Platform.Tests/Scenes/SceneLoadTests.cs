/*
 * Checks how a scene load replaces the active scene: held-back and free-running asynchronous
 * loads, an unknown name, the change event, and which objects outlive the swap. The tests share a
 * world and a journal, and xUnit builds a new instance for each test, so neither carries over. A
 * load of "Next" needs RegisterNext first; its effect is then read from ActiveScene, the "Fresh"
 * object or the probes' journal lines.
 */
using DoubleTake.Platform.Scenes;
using DoubleTake.Platform.Tests.Objects;

namespace DoubleTake.Platform.Tests.Scenes;

public class SceneLoadTests
{
    private readonly List<string> journal = [];
    private readonly TestWorld world = new();

    private Engine Engine => world.Engine;

    [Fact]
    public void LoadSceneAsync_HeldBack_WaitsAtNinetyPercentUntilAllowed()
    {
        RegisterNext();
        var load = Engine.Scenes.LoadSceneAsync("Next");
        // Cleared before the first frame runs, because a load that is allowed to activate does so
        // by itself within a few frames.
        load.AllowSceneActivation = false;

        var seen = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            world.Frames(1);
            seen.Add(load.Progress);
            Assert.False(load.IsDone);
            Assert.Equal(TestWorld.SceneName, Engine.Scenes.ActiveScene.Name);
        }

        // Of the six samples, the first two lie below the hold point and the last four sit at
        // exactly 0.9, so waiting longer moves nothing.
        Assert.All(seen.Take(2), p => Assert.InRange(p, 0.01f, 0.89f));
        Assert.All(seen.Skip(2), p => Assert.Equal(0.9f, p));

        load.AllowSceneActivation = true;
        world.Frames(1);

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Next", Engine.Scenes.ActiveScene.Name);
        Assert.NotNull(Engine.Find("Fresh"));
    }

    [Fact]
    public void LoadSceneAsync_Allowed_ActivatesOnceLoadedWithoutHolding()
    {
        RegisterNext();
        var load = Engine.Scenes.LoadSceneAsync("Next");

        Assert.True(world.Host.RunUntil(() => load.IsDone, maxFrames: 10));
        Assert.Equal("Next", Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void LoadSceneAsync_UnknownScene_ThrowsNamingIt()
    {
        var error = Assert.Throws<ArgumentException>(() => Engine.Scenes.LoadSceneAsync("Nowhere"));

        Assert.Contains("'Nowhere'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ActiveSceneChanged_FiresWithOldAndNewAfterNewObjectsAreAwake()
    {
        RegisterNext();
        var old = Engine.Scenes.ActiveScene;
        (Scene From, Scene To, bool FreshAwake)? change = null;
        // Samples Awake inside the handler, since a check after the load could not tell which came
        // first. A missing object or probe counts as not awake.
        Engine.Scenes.ActiveSceneChanged += (from, to) =>
            change = (from, to, Engine.Find("Fresh")?.GetComponent<Probe>()?.Calls.Contains("Awake") ?? false);

        Engine.Scenes.LoadScene("Next");

        Assert.NotNull(change);
        Assert.Same(old, change.Value.From);
        Assert.Same(Engine.Scenes.ActiveScene, change.Value.To);
        Assert.True(change.Value.FreshAwake);
        Assert.False(old.IsLoaded);
        Assert.True(change.Value.To.IsLoaded);
    }

    [Fact]
    public void Load_DestroysEveryObjectOfOldSceneButKeepsPersistentOnes()
    {
        var kept = world.CreateProbe("Kept", journal);
        var keptChild = world.CreateProbe("Kept Child", journal, kept.Transform);
        Engine.Scenes.DontDestroyOnLoad(kept.GameObject);
        var gone = world.CreateProbe("Gone", journal);
        var goneChild = world.CreateProbe("Gone Child", journal, gone.Transform);
        var nested = world.CreateProbe("Nested", journal, keptChild.Transform);
        // Nested already sits below a persistent object, yet must end up as a root of its own;
        // Kept Child, never passed here, persists through its parent.
        Engine.Scenes.DontDestroyOnLoad(nested.GameObject);
        RegisterNext();
        // Drops entries from the setup, so the lines asserted below stem from the load and the one
        // frame after it.
        journal.Clear();

        Engine.Scenes.LoadScene("Next");
        world.Frames(1);

        Assert.All(new[] { gone, goneChild }, p => Assert.False(p.IsAlive));
        Assert.Contains("Gone.OnDestroy", journal);
        Assert.Contains("Gone Child.OnDestroy", journal);
        Assert.All(new[] { kept, keptChild, nested }, p => Assert.True(p.IsAlive));
        Assert.Contains(kept.GameObject, Engine.Scenes.Persistent.Roots);
        Assert.Contains(nested.GameObject, Engine.Scenes.Persistent.Roots);
        Assert.All(new[] { kept, keptChild, nested }, p => Assert.Same(Engine.Scenes.Persistent, p.GameObject.Scene));
        Assert.Contains("Kept Child.Update", journal);
        Assert.Same(kept.GameObject, Engine.Find("Kept"));
    }

    [Fact]
    public void Load_OnDestroyThatDestroysAnotherOldObject_StillUnloadsEverything()
    {
        var first = world.CreateProbe("First");
        var second = world.CreateProbe("Second");
        var third = world.CreateProbe("Third");
        // Runs during the unload and destroys two other roots of the same scene, so the set being
        // torn down shrinks midway. First must still see OnDestroy once, whichever side reaches it
        // first.
        third.OnDestroyed = () =>
        {
            Engine.DestroyImmediate(first.GameObject);
            Engine.DestroyImmediate(second.GameObject);
        };
        RegisterNext();

        Engine.Scenes.LoadScene("Next");

        Assert.All(new[] { first, second, third }, p => Assert.False(p.IsAlive));
        Assert.Equal(1, first.Count("OnDestroy"));
        Assert.Equal("Next", Engine.Scenes.ActiveScene.Name);
    }

    private void RegisterNext() =>
        Engine.Scenes.Register("Next", _ => Engine.CreateObject("Fresh").AddComponent<Probe>().Journal = journal);
}
