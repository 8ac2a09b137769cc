using System.Numerics;
using DoubleTake.Platform.Ads;
using DoubleTake.Platform.Analytics;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Device;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Platform.Hosting;

/// <summary>
/// Runs an engine without a window: a manual clock that moves a fixed step a frame, scripted fingers,
/// recorded sound, vibration and analytics events, the local ad network on plain screens, and a query
/// of what would be drawn.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>The default frame: 1/60 s.</summary>
    public const float DefaultStep = 1f / 60f;

    /// <summary>
    /// A host over the given store (a fresh in-memory one by default), ad network (a local one that
    /// serves videos, by default) and analytics service (a recording one, by default); its sound is
    /// recorded as if played on a device unless <paramref name="audioDevice"/> is false.
    /// </summary>
    public HeadlessHost(IIntStore? store = null, ILog? log = null, float step = DefaultStep, IAdNetwork? ads = null, IAnalytics? analytics = null, bool audioDevice = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        Step = step;
        Audio = new RecordingAudioBackend(audioDevice);
        Store = store ?? new MemoryIntStore();
        Log = new RecordingLog();
        Ads = ads ?? new LocalAdNetwork(new PlainAdScreens());
        Analytics = analytics ?? new RecordingAnalytics();
        Engine = new Engine(new EngineServices(Store, log is null ? Log : new TeeLog(Log, log), Audio, Device, Ads, Analytics));
    }

    /// <summary>The world.</summary>
    public Engine Engine { get; }

    /// <summary>Seconds per frame.</summary>
    public float Step { get; }

    /// <summary>The store the engine uses.</summary>
    public IIntStore Store { get; }

    /// <summary>Every sound call.</summary>
    public RecordingAudioBackend Audio { get; }

    /// <summary>Vibrations and opened addresses.</summary>
    public RecordingDevice Device { get; } = new();

    /// <summary>The ad network.</summary>
    public IAdNetwork Ads { get; }

    /// <summary>Where analytics events go.</summary>
    public IAnalytics Analytics { get; }

    /// <summary>Every log line.</summary>
    public RecordingLog Log { get; }

    /// <summary>What the last frame drew, back to front.</summary>
    public IReadOnlyList<DrawItem> Drawn => Engine.DrawList;

    /// <summary>Runs one frame.</summary>
    public void RunFrame() => Engine.RunFrame(Step);

    /// <summary>Runs some frames.</summary>
    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        var until = Engine.Time.UnscaledTime + seconds - (Step / 2f);
        while (Engine.Time.UnscaledTime < until)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the frame limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 1200)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame();
        }

        return condition();
    }

    /// <summary>A finger touches down at a canvas point (seen at the next frame).</summary>
    public void Press(Vector2 at, int finger = 0)
    {
        Engine.Input.SetPointer(at);
        Engine.Input.FingerDown(finger, at);
    }

    /// <summary>A finger moves.</summary>
    public void Move(Vector2 to, int finger = 0)
    {
        Engine.Input.SetPointer(to);
        Engine.Input.FingerMove(finger, to);
    }

    /// <summary>A finger lifts.</summary>
    public void Release(int finger = 0) => Engine.Input.FingerUp(finger);

    /// <summary>A tap at a canvas point: down for a frame, then up, and one frame more.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        RunFrame();
        Release();
        RunFrame();
    }

    /// <summary>A tap on the screen centre of a shown object; throws if there is none.</summary>
    public void Tap(string name) =>
        Tap(ObjectLocator.ScreenCentre(Engine, name) ?? throw new InvalidOperationException($"no shown object named '{name}'"));

    /// <summary>Plays a script to its end (plus one frame); false if it ran past the limit.</summary>
    public bool RunScript(InputScript script, float maxSeconds = 600f)
    {
        var player = new ScriptPlayer(Engine, script);
        var limit = Engine.Time.UnscaledTime + maxSeconds;
        while (!player.IsFinished && Engine.Time.UnscaledTime < limit)
        {
            player.Advance(Step);
            RunFrame();
        }

        return player.IsFinished;
    }

    /// <summary>Whether the named object draws something visible this frame.</summary>
    public bool IsVisible(string name)
    {
        foreach (var item in Engine.DrawList)
        {
            if (item.Owner.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The texts drawn this frame, in drawing order.</summary>
    public IEnumerable<string> TextsShown() =>
        Engine.DrawList.Where(i => i.Kind == DrawKind.Text).Select(i => i.Text!);
}
