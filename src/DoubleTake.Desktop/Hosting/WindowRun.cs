using System.Diagnostics;
using DoubleTake.Content.Imaging;
using DoubleTake.Desktop.Ads;
using DoubleTake.Desktop.Diagnostics;
using DoubleTake.Desktop.Pointer;
using DoubleTake.Desktop.Rendering;
using DoubleTake.Desktop.Services;
using DoubleTake.Desktop.Sound;
using DoubleTake.Game.Assets;
using DoubleTake.Platform;
using DoubleTake.Platform.Ads;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Hosting;
using Raylib_cs;

namespace DoubleTake.Desktop.Hosting;

/// <summary>
/// The program in a window: Raylib input and frame time in, the draw list and sound out, the local ad
/// network's video, and screenshots of what was drawn. The window opens while the first scene is built
/// and the font is made, each on its own thread; its icon is drawn once the first frame is up. Frames
/// are paced to the display; one that changes nothing on screen is not drawn. The canvas takes the window's shape (or the one --layout fixes)
/// before each frame, so a resize or F11 switches the layout live.
/// </summary>
internal sealed class WindowRun : IGameHost, IDisposable
{
    /// <summary>The longest frame the game is told about, so a stall does not jump the world.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>
    /// A still window is shown again this often, for desktops that do not keep what a window showed
    /// while it was covered; a window that keeps its frame copies it as it is, without drawing it.
    /// </summary>
    public const double ReshowSeconds = 0.5;

    private const int FallbackRefreshRate = 60;

    private readonly ProgramOptions options;
    private readonly RaylibAudioBackend audio;
    private readonly ScreenShake shake;
    private readonly ILog log;
    private readonly TextWriter errors;
    private readonly RunStats? stats;
    private readonly RaylibInput input = new();
    private readonly FrameOverlay overlay = new();
    private readonly List<string> screenshots = [];
    private readonly LayoutMode layout;
    private readonly WindowMemory memory;
    private readonly Action pollEvents;
    private Renderer? renderer;
    private FramePresenter? presenter;
    private bool overlayWasShown;
    private Task<RgbaImage[]>? icon;
    private Task<FontAtlas?>? finerFont;
    private bool collectGarbage;
    private bool iconSet;
    private FramePacer? pacer;
    private bool open;
    private float seconds;
    private long frameStart;
    private long frameDone;
    private long lastShown;

    private WindowRun(ProgramOptions options, HostServices services, RaylibAudioBackend audio, FilmAdScreens screens, WindowOpening opening, TextWriter errors)
    {
        this.options = options;
        this.audio = audio;
        log = services.Log;
        this.errors = errors;
        stats = RunStats.For(options);
        shake = new ScreenShake();
        var ads = new LocalAdNetwork(screens, options.Ads, options.AdSeconds);
        Engine = new Engine(new EngineServices(services.Store, log, audio, new DesktopDevice(log, shake), ads, services.Analytics));
        layout = options.Layout;
        pollEvents = PollEvents;
        memory = new WindowMemory(services.Store, log, opening.Stored);

        // The first scene is built before the window opens: for the shape it opens with, then the real one each frame.
        Engine.Screen.SetLandscape(LayoutChoice.IsLandscape(layout, opening.Width, opening.Height, current: false));

        // Art is drawn as the scenes show it, no larger than the window shows it, and again finer if the window grows.
        Engine.Pictures.OnScreen = true;
        Engine.Pictures.ArtLevel = opening.ArtLevel(layout);
        if (stats is { } measured)
        {
            Engine.Scenes.ActiveSceneChanged += (_, scene) => measured.SceneActivated(scene.Name, Stopwatch.GetTimestamp());
        }

        Engine.Scenes.ActiveSceneChanged += (_, _) => collectGarbage = true;
    }

    /// <inheritdoc/>
    public Engine Engine { get; }

    /// <inheritdoc/>
    public int? DefaultFrames => null;

    /// <inheritdoc/>
    public bool IsClosing => input.CloseRequested;

    /// <summary>
    /// Runs the game in a window until it is closed or done, and returns the exit code. The window opens at once on
    /// this thread, while the services <paramref name="openServices"/> makes, the sound and the first scene are made
    /// ready on another and the font on a third. It opens at the size the command line asks for; the window the player
    /// last had, read from the store beside it, comes back before the first frame unless a size is asked for.
    /// </summary>
    public static int Run(ProgramOptions options, InputScript? script, ILog log, Func<HostServices> openServices, TextWriter errors)
    {
        NativeHeap.MapLargeBlocksApart();
        Raylib.SetTraceLogLevel(RaylibTrace.Level);
        var asked = WindowOpening.For(options, null);
        var font = Task.Run(() => TextPainter.MakeAtlas(asked.ArtLevel(options.Layout)));
        var starting = Task.Run(() => StartedGame.Start(options, openServices(), errors));
        var window = OpenWindow(asked, log, font, starting);
        using var game = starting.GetAwaiter().GetResult();
        if (window is not { } shown)
        {
            errors.WriteLine("DoubleTake: the window could not be opened");
            return ExitCode.Failure;
        }

        var host = game.Host;
        host.Show(shown);
        var code = game.Assets is null ? ExitCode.BadOptions : GameLoop.Play(host, game.Assets, options, script, errors);
        return host.stats is null ? code : StatsFile.Write(options.Stats!, host.stats.Summarise(Stopwatch.GetTimestamp(), ProcessMeter.PeakMemoryBytes()), code, errors);
    }

    /// <inheritdoc/>
    public float BeginFrame(bool readPointer)
    {
        memory.Follow();
        if (input.WasPressed(KeyboardKey.F11))
        {
            // Borderless over the whole monitor: no video mode change, the desktop stays as it was.
            Raylib.ToggleBorderlessWindowed();
        }

        FollowWindowShape();
        SetIcon();
        CollectGarbage();

        // Art made from now on is as small as the window shows it; a minimised window keeps the level it had.
        if (Raylib.GetScreenWidth() > 0 && Raylib.GetScreenHeight() > 0)
        {
            Engine.Pictures.ArtLevel = TextureCache.ArtLevelFor(Fit().Scale);
        }

        FollowFontLevel();

        if (input.WasPressed(KeyboardKey.F3))
        {
            overlay.Toggle();
        }

        var start = Stopwatch.GetTimestamp();
        var frame = frameStart == 0 ? 0.0 : Stopwatch.GetElapsedTime(frameStart, start).TotalSeconds;
        if (frameStart != 0)
        {
            overlay.Add(frame * 1000, Stopwatch.GetElapsedTime(frameStart, frameDone).TotalMilliseconds);
        }

        frameStart = start;
        stats?.FrameBegun(start);
        seconds = Math.Clamp((float)frame, 0f, MaxFrameSeconds);
        input.Poll(Engine.Input, Fit(), includeMouse: readPointer);
        return seconds;
    }

    /// <inheritdoc/>
    public void EndFrame()
    {
        audio.Update();
        shake.Update(seconds);
        var now = Stopwatch.GetTimestamp();
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var due = screenshots.Count > 0 || overlay.IsShown || Stopwatch.GetElapsedTime(lastShown, now).TotalSeconds >= ReshowSeconds;

        // The overlay lies over the whole frame, so frames are drawn whole while it shows and once after.
        var whole = overlay.IsShown || overlayWasShown;
        overlayWasShown = overlay.IsShown;
        switch (renderer!.Update(Engine, Fit().Shifted(shake.Offset), width, height, due, whole))
        {
            case FrameWork.Draw or FrameWork.DrawPart:
                Raylib.BeginDrawing();
                renderer.Compose();
                overlay.Draw();
                CaptureAsked();
                presenter!.Present(renderer.Redrawn, width, height);
                lastShown = now;
                break;
            case FrameWork.ShowAgain:
                CaptureAsked();
                presenter!.ShowAgain(width, height);
                Raylib.PollInputEvents();
                lastShown = now;
                break;
            default:
                // What EndDrawing would have done besides drawing: take in the window's events.
                Raylib.PollInputEvents();
                break;
        }

        input.Collect();
        frameDone = Stopwatch.GetTimestamp();
        stats?.FrameShown(frameDone, Engine.DrawList);
        pacer!.Wait(pollEvents);
    }

    /// <inheritdoc/>
    public void Screenshot(string path) => screenshots.Add(path);

    /// <inheritdoc/>
    public void Dispose()
    {
        renderer?.Dispose();
        if (open)
        {
            memory.Keep();
            Raylib.CloseWindow();
        }
    }

    // No multisampling: the art comes antialiased, and the software rasteriser pays for every sample.
    private static ShownWindow? OpenWindow(WindowOpening opening, ILog log, Task<FontAtlas?> font, Task starting)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(opening.Width, opening.Height, "Double Take");
        if (!Raylib.IsWindowReady())
        {
            // The window is the failure to report; the font begun for it only has to be over.
            try
            {
                font.Wait();
            }
            catch (AggregateException)
            {
            }

            return null;
        }

        MouseButtonHook.Install(log);

        // Esc is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        var presenter = FramePresenter.ForCurrentWindow();
        var renderer = new Renderer(TextPainter.Load(font.GetAwaiter().GetResult(), log), presenter.KeepsFrame);
        if (!starting.IsCompleted)
        {
            renderer.WarmUp();
        }

        return new ShownWindow(renderer, presenter, new FramePacer(refresh > 0 ? refresh : FallbackRefreshRate));
    }

    private void Show(ShownWindow window)
    {
        (renderer, presenter, pacer) = window;
        open = true;
        memory.Restore(options);
    }

    // A scene's leftovers (the art its first frame uploaded among them) are collected in the frame after its first
    // one, while a loading panel covers a change, and the memory given back: the collector's first budget on a large
    // cache is tens of megabytes, which a session would otherwise fill a scene at a time. It takes a millisecond or two.
    private void CollectGarbage()
    {
        if (collectGarbage && frameStart != 0)
        {
            collectGarbage = false;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }

    // Text shown larger than its glyphs were made gets finer glyphs, made on a worker and taken in when they are.
    private void FollowFontLevel()
    {
        if (finerFont is null && Engine.Pictures.ArtLevel < renderer!.FontLevel)
        {
            var level = Engine.Pictures.ArtLevel;
            finerFont = Task.Run(() => TextPainter.MakeAtlas(level));
        }
        else if (finerFont is { IsCompleted: true } made)
        {
            renderer!.Use(TextPainter.Load(made.GetAwaiter().GetResult(), log));
            finerFont = null;
        }
    }

    // The icon is no part of the first frame: it is drawn once that is up, and set when it is drawn.
    private void SetIcon()
    {
        if (frameStart == 0)
        {
            return;
        }

        if (icon is null)
        {
            icon = Task.Run(() => WindowIcon.Render(HostPlatform.Current));
        }
        else if (!iconSet && icon.IsCompleted)
        {
            WindowIcon.Apply(icon.GetAwaiter().GetResult());
            iconSet = true;
        }
    }

    // Polled while the frame waits as well, so a press and its release within one frame are both seen.
    private void PollEvents()
    {
        Raylib.PollInputEvents();
        input.Collect();
    }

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

    private void CaptureAsked()
    {
        if (screenshots.Count > 0)
        {
            Capture();
        }
    }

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

    /// <summary>The open window's renderer, how it shows a frame, and the pace of its frames.</summary>
    private readonly record struct ShownWindow(Renderer Renderer, FramePresenter Presenter, FramePacer Pacer);

    /// <summary>What a run in a window makes off the window's thread: its sound, the video's screens, the host and the first scene.</summary>
    private sealed class StartedGame(RaylibAudioBackend audio, FilmAdScreens screens, WindowRun host, GameAssets? assets) : IDisposable
    {
        public WindowRun Host => host;

        /// <summary>The scenes' assets; null when the command line names no scene there is.</summary>
        public GameAssets? Assets => assets;

        public static StartedGame Start(ProgramOptions options, HostServices services, TextWriter errors)
        {
            // The first scene is built for the window the player last had, which the window takes before that frame.
            var opening = WindowOpening.For(options, options.WindowAsked ? null : WindowPlace.Read(services.Store, services.Log));
            var audio = RaylibAudioBackend.Open(services.Log);
            var screens = new FilmAdScreens();
            var host = new WindowRun(options, services, audio, screens, opening, errors);
            return new StartedGame(audio, screens, host, GameLoop.Begin(host.Engine, options, services.Settings, errors));
        }

        // The window closes first; the video's own sounds go before the audio device closes.
        public void Dispose()
        {
            host.Dispose();
            screens.Dispose();
            audio.Dispose();
        }
    }
}
