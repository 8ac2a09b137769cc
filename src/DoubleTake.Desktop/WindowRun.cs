using DoubleTake.Desktop.Pointer;
using DoubleTake.Desktop.Rendering;
using DoubleTake.Desktop.Services;
using DoubleTake.Desktop.Sound;
using DoubleTake.Platform;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;
using Raylib_cs;

namespace DoubleTake.Desktop;

/// <summary>The program in a window: Raylib input in, the engine's frame, the draw list out.</summary>
internal static class WindowRun
{
    /// <summary>The longest frame the game is told about, so a stall does not jump the world.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private const int FallbackRefreshRate = 60;

    /// <summary>Opens the window, runs the game until it is closed or done, and returns the exit code.</summary>
    public static int Run(ProgramOptions options, InputScript? script, IIntStore store, ILog log, TextWriter errors)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Double Take");
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("DoubleTake: the window could not be opened");
            return ExitCode.Failure;
        }

        // Esc is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(refresh > 0 ? refresh : FallbackRefreshRate);
        try
        {
            using var audio = RaylibAudioBackend.Open(log);
            using var renderer = new Renderer(log);
            var shake = new ScreenShake();
            var engine = new Engine(new EngineServices(store, log, audio, new DesktopDevice(log, shake)));
            var first = GameBootstrap.Register(engine, options);
            if (!engine.Scenes.Has(first))
            {
                errors.WriteLine($"DoubleTake: there is no scene named '{first}'");
                return ExitCode.BadOptions;
            }

            engine.Scenes.LoadScene(first);
            var loop = new FrameLoop(engine, renderer, audio, shake, options, log);
            if (script is not null)
            {
                loop.Play(script);
            }

            if (!loop.Run(errors))
            {
                return ExitCode.Failure;
            }

            return RunResult.Of(engine, errors);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
