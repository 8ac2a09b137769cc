/*
 * Runs single frames of the engine in a TestWorld and compares a shared journal with the expected
 * order of work. Probes, a pointer recorder, a timed call, a routine and tweens write to that
 * journal, which is cleared after the setup so that it holds just what the tested frame did. The
 * remaining tests make one kind of game code throw and check the error's count, its wording and
 * whether the frame goes on.
 */
using System.Numerics;
using DoubleTake.Platform.Physics;
using DoubleTake.Platform.Tests.Input;
using DoubleTake.Platform.Tests.Objects;
using DoubleTake.Platform.Timing;

namespace DoubleTake.Platform.Tests;

/// <summary>What one frame runs, in which order, and that game code that throws does not end it.</summary>
public class EngineFrameTests
{
    /// <summary>
    /// An object left at the world's origin appears here, so a press at this point hits the
    /// target's collider.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);

    private readonly TestWorld world = new();
    private readonly List<string> journal = [];

    private Engine Engine => world.Engine;

    [Fact]
    public void RunFrame_RunsEachStepOfTheFrameInItsOrder()
    {
        Engine.Scenes.Register("Next", _ => { });
        Engine.Scenes.ActiveSceneChanged += (_, next) => journal.Add($"scene {next.Name}");
        var load = Engine.Scenes.LoadSceneAsync("Next");
        // Holding the activation lets the load progress during the three frames without switching
        // scenes; once it is allowed below, the switch falls in the tested frame.
        load.AllowSceneActivation = false;
        world.Frames(3);

        // One piece of each kind of work, all due in the next frame; the probes are kept across the load.
        var target = world.Create("Target");
        target.AddComponent<BoxCollider>();
        target.AddComponent<PointerRecorder>().Journal = journal;
        var probe = world.CreateProbe("Probe", journal);
        Engine.Scenes.DontDestroyOnLoad(probe.GameObject);
        probe.CallLater(() => journal.Add("timed call"), 0f);
        probe.Run(LogAfterOneFrame("routine"));
        Engine.Tweens.To(() => 0f, _ => { }, 1f, 0f).OnComplete(() => journal.Add("tween"));
        // Kept across the load, so its end comes from the Destroy call and not from the scene
        // switch. Destruction waits for the frame: an entry written at once would be wiped by the
        // Clear below.
        var doomed = world.CreateProbe("Doomed");
        Engine.Scenes.DontDestroyOnLoad(doomed.GameObject);
        doomed.OnDestroyed = () => journal.Add("destroyed");
        Engine.Destroy(doomed.GameObject);
        load.AllowSceneActivation = true;
        world.Host.Press(Centre);
        journal.Clear();

        world.Frames(1);

        Assert.Equal(
            [
                "Down Target", "Enter Target", "Over Target", "Probe.Start", "Probe.Update",
                "timed call", "routine", "tween", "destroyed", "scene Next",
            ],
            journal);
    }

    /// <summary>
    /// Each name selects a case in Throw and also begins the expected log line, so a new name needs
    /// a case there.
    /// </summary>
    public static TheoryData<string> ThrowingCode => ["Start", "Update", "timed call", "routine", "tween"];

    [Theory]
    [MemberData(nameof(ThrowingCode))]
    public void GameCodeThatThrows_IsCountedAndLogged_AndTheRestOfTheFrameRuns(string what)
    {
        // The last test leaves this setting alone and expects the frame to fail, so it has to be
        // turned off here.
        Engine.RethrowErrors = false;
        var thrower = world.CreateProbe("Thrower");
        world.CreateProbe("Later", journal);
        Throw(what, thrower);
        Engine.Tweens.To(() => 0f, _ => { }, 1f, 0f).OnComplete(() => journal.Add("tween after"));
        journal.Clear();

        world.Frames(1);

        // The thrower has no journal, so only the work of others is listed.
        Assert.Equal(["Later.Start", "Later.Update", "tween after"], journal);
        Assert.Equal(1, Engine.ErrorCount);
        var line = Assert.Single(world.Host.Log.ErrorLines);
        Assert.StartsWith($"{what} of Probe on 'Thrower': System.InvalidOperationException: broken", line, StringComparison.Ordinal);
    }

    [Fact]
    public void GameCodeThatThrows_WithRethrowErrors_FailsTheFrameNamingTheSource()
    {
        var thrower = world.CreateProbe("Thrower");
        thrower.OnUpdate = () => throw new InvalidOperationException("broken");

        var error = Assert.Throws<InvalidOperationException>(() => world.Frames(1));

        // The outer exception names the source, and the game code's own exception is kept inside
        // it.
        Assert.Equal("Update of Probe on 'Thrower' failed", error.Message);
        Assert.Equal("broken", error.InnerException!.Message);
        Assert.Equal(1, Engine.ErrorCount);
    }

    private static IEnumerator<Wait> FailAfterOneFrame()
    {
        yield return Wait.NextFrame;
        throw new InvalidOperationException("broken");
    }

    private IEnumerator<Wait> LogAfterOneFrame(string line)
    {
        yield return Wait.NextFrame;
        journal.Add(line);
    }

    /// <summary>
    /// Plants the same failure in the chosen kind of work, due in the next frame. The tween fails
    /// in its setter and is given the thrower as owner, which lets the log line name it.
    /// </summary>
    private void Throw(string what, Probe thrower)
    {
        static void Broken() => throw new InvalidOperationException("broken");
        switch (what)
        {
            case "Start":
                thrower.OnStart = Broken;
                break;
            case "Update":
                thrower.OnUpdate = Broken;
                break;
            case "timed call":
                thrower.CallLater(Broken, 0f);
                break;
            case "routine":
                thrower.Run(FailAfterOneFrame());
                break;
            case "tween":
                Engine.Tweens.To(() => 0f, _ => Broken(), 1f, 1f, thrower);
                break;
        }
    }
}
