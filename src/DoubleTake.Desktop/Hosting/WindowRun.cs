using DoubleTake.Desktop.Ads;
using DoubleTake.Desktop.Pointer;
using DoubleTake.Desktop.Rendering;
using DoubleTake.Desktop.Services;
using DoubleTake.Desktop.Sound;
using DoubleTake.Platform;
using DoubleTake.Platform.Ads;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Hosting;
using Raylib_cs;

namespace DoubleTake.Desktop.Hosting;

/// <summary>
/// The program in a window: Raylib input and frame time in, the draw list and sound out, the local ad
/// network's video, and screenshots of what was drawn. Paced by vsync. The canvas takes the window's
/// shape (or the one --layout fixes) before each frame, so a resize or F11 switches the layout live.
/// </summary>
internal sealed class WindowRun : IGameHost
{
    /// <summary>The longest frame the game is told about, so a stall does not jump the world.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>Raylib's own lines from warnings up reach the terminal.</summary>
    public const TraceLogLevel TraceLevel = TraceLogLevel.Warning;

    private const int FallbackRefreshRate = 60;

    private readonly Renderer renderer;
    private readonly RaylibAudioBackend audio;
    private readonly ScreenShake shake;
    private readonly ILog log;
    private readonly RaylibInput input = new();
    private readonly List<string> screenshots = [];
    private readonly LayoutMode layout;
    private float seconds;

    private WindowRun(ProgramOptions options, HostServices services, Renderer renderer, RaylibAudioBackend audio, FilmAdScreens screens)
    {
        this.renderer = renderer;
        this.audio = audio;
        log = services.Log;
        shake = new ScreenShake();
        var ads = new LocalAdNetwork(screens, options.Ads, options.AdSeconds);
        Engine = new Engine(new EngineServices(services.Store, log, audio, new DesktopDevice(log, shake), ads, services.Analytics));
        layout = options.Layout;
        FollowWindowShape();
    }

    /// <inheritdoc/>
    public Engine Engine { get; }

    /// <inheritdoc/>
    public int? DefaultFrames => null;

    /// <inheritdoc/>
    public bool IsClosing => Raylib.WindowShouldClose();

    /// <summary>Opens the window, runs the game until it is closed or done, and returns the exit code.</summary>
    public static int Run(ProgramOptions options, InputScript? script, HostServices services, TextWriter errors)
    {
        Raylib.SetTraceLogLevel(TraceLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Double Take");
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("DoubleTake: the window could not be opened");
            return ExitCode.Failure;
        }

        WindowIcon.Apply(HostPlatform.Current);

        // Esc is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(refresh > 0 ? refresh : FallbackRefreshRate);
        try
        {
            using var audio = RaylibAudioBackend.Open(services.Log);
            using var renderer = new Renderer(services.Log);

            // The video's own sounds go before the audio device closes.
            using var screens = new FilmAdScreens();
            return GameLoop.Run(new WindowRun(options, services, renderer, audio, screens), options, services.Settings, script, errors);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <inheritdoc/>
    public float BeginFrame(bool readPointer)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            // Borderless over the whole monitor: no video mode change, the desktop stays as it was.
            Raylib.ToggleBorderlessWindowed();
        }

        FollowWindowShape();
        seconds = Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameSeconds);
        input.Poll(Engine.Input, Fit(), includeMouse: readPointer);
        return seconds;
    }

    /// <inheritdoc/>
    public void EndFrame()
    {
        audio.Update();
        shake.Update(seconds);
        Raylib.BeginDrawing();
        renderer.Draw(Engine, Fit().Shifted(shake.Offset));
        if (screenshots.Count > 0)
        {
            Capture();
        }

        Raylib.EndDrawing();
    }

    /// <inheritdoc/>
    public void Screenshot(string path) => screenshots.Add(path);

    private void FollowWindowShape()
    {
        var screen = Engine.Screen;
        var landscape = LayoutChoice.IsLandscape(layout, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), screen.IsLandscape);
        if (landscape != screen.IsLandscape)
        {
            // Fingers held on the old canvas would jump across the new one: they are lifted first.
            input.Lift(Engine.Input);
            screen.SetLandscape(landscape);
        }
    }

    private CanvasTransform Fit() =>
        CanvasTransform.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Engine.Screen.Width, Engine.Screen.Height);

    private void Capture()
    {
        // What is drawn so far sits in Raylib's batch; flush it so the read sees this frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        foreach (var path in screenshots)
        {
            try
            {
                var full = Path.GetFullPath(path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                if (Raylib.ExportImage(image, full))
                {
                    log.Debug($"screenshot written to {full}");
                }
                else
                {
                    log.Error($"screenshot {full} could not be written");
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                log.Error($"screenshot {path} could not be written: {e.Message}");
            }
        }

        Raylib.UnloadImage(image);
        screenshots.Clear();
    }
}
