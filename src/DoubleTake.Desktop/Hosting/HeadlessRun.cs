using System.Diagnostics;
using DoubleTake.Desktop.Diagnostics;
using DoubleTake.Platform;
using DoubleTake.Platform.Ads;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Desktop.Hosting;

/// <summary>
/// The program without a window: the same scenes on the headless host, as fast as it can, with the
/// local ad network on plain screens that scripts tap by name, laid out as the window of --window
/// would be (or as --layout fixes it).
/// </summary>
internal sealed class HeadlessRun : IGameHost
{
    /// <summary>Frames run when neither --frames nor --script says how many.</summary>
    public const int DefaultFrameCount = 600;

    private readonly HeadlessHost host;
    private readonly ILog log;
    private readonly RunStats? stats;

    private HeadlessRun(HeadlessHost host, ILog log, RunStats? stats)
    {
        this.host = host;
        this.log = log;
        this.stats = stats;
        if (stats is not null)
        {
            host.Engine.Scenes.ActiveSceneChanged += (_, scene) => stats.SceneActivated(scene.Name, Stopwatch.GetTimestamp());
        }
    }

    /// <inheritdoc/>
    public Engine Engine => host.Engine;

    /// <inheritdoc/>
    public int? DefaultFrames => DefaultFrameCount;

    /// <inheritdoc/>
    public bool IsClosing => false;

    /// <summary>Runs the game headless and returns the exit code.</summary>
    public static int Run(ProgramOptions options, InputScript? script, HostServices services, TextWriter errors)
    {
        var stats = RunStats.For(options);
        var ads = new LocalAdNetwork(new PlainAdScreens(), options.Ads, options.AdSeconds);
        // Without a window there is no playback device either.
        var host = new HeadlessHost(services.Store, services.Log, ads: ads, analytics: services.Analytics, audioDevice: false);
        host.Engine.Screen.SetLandscape(LayoutChoice.IsLandscape(options.Layout, options.WindowWidth, options.WindowHeight, current: false));
        var code = GameLoop.Run(new HeadlessRun(host, services.Log, stats), options, services.Settings, script, errors);
        return stats is null ? code : StatsFile.Write(options.Stats!, stats.Summarise(Stopwatch.GetTimestamp(), ProcessMeter.PeakMemoryBytes()), code, errors);
    }

    /// <inheritdoc/>
    public float BeginFrame(bool readPointer)
    {
        stats?.FrameBegun(Stopwatch.GetTimestamp());
        return host.Step;
    }

    /// <inheritdoc/>
    public void EndFrame() => stats?.FrameShown(Stopwatch.GetTimestamp(), Engine.DrawList);

    /// <inheritdoc/>
    public void Screenshot(string path) => log.Debug($"screenshot {path} skipped: there is no window in headless mode");
}
