using System.Numerics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Tests.Objects;

/// <summary>
/// A headless engine with a registered scene holding a main camera at z -10, so tests only add the
/// objects they are about. Errors in game code fail the test instead of being logged away.
/// </summary>
internal sealed class TestWorld
{
    public const string SceneName = "Test";

    public TestWorld(Action<Engine>? build = null, float step = HeadlessHost.DefaultStep)
    {
        Host = new HeadlessHost(step: step);
        Engine.RethrowErrors = true;
        Engine.Scenes.Register(SceneName, _ =>
        {
            var eye = Engine.CreateObject("Main Camera");
            eye.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            Camera = eye.AddComponent<Camera>();
            build?.Invoke(Engine);
        });
        Engine.Scenes.LoadScene(SceneName);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public Camera Camera { get; private set; } = null!;

    public GameObject Create(string name, Transform? parent = null) => Engine.CreateObject(name, parent);

    /// <summary>An object with a probe that writes its calls to <paramref name="journal"/>.</summary>
    public Probe CreateProbe(string name, List<string>? journal = null, Transform? parent = null)
    {
        Probe? probe = null;
        Engine.Build(() =>
        {
            probe = Create(name, parent).AddComponent<Probe>();
            probe.Journal = journal;
        });
        return probe!;
    }

    public void Frames(int count = 1) => Host.RunFrames(count);
}
