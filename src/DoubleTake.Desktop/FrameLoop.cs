using DoubleTake.Desktop.Pointer;
using DoubleTake.Desktop.Rendering;
using DoubleTake.Desktop.Services;
using DoubleTake.Desktop.Sound;
using DoubleTake.Platform;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Hosting;
using Raylib_cs;

namespace DoubleTake.Desktop;

/// <summary>
/// One window frame after another: input into the engine, the engine's frame, sound, then the draw
/// list into the window, and screenshots of what was drawn. Paced by vsync.
/// </summary>
internal sealed class FrameLoop
{
    private readonly Engine engine;
    private readonly Renderer renderer;
    private readonly RaylibAudioBackend audio;
    private readonly ScreenShake shake;
    private readonly ProgramOptions options;
    private readonly ILog log;
    private readonly RaylibInput input = new();
    private readonly List<string> screenshots = [];
    private ScriptPlayer? player;

    /// <summary>A loop over a started engine and its window services.</summary>
    public FrameLoop(Engine engine, Renderer renderer, RaylibAudioBackend audio, ScreenShake shake, ProgramOptions options, ILog log)
    {
        this.engine = engine;
        this.renderer = renderer;
        this.audio = audio;
        this.shake = shake;
        this.options = options;
        this.log = log;
    }

    /// <summary>Plays a script; the real mouse is ignored while it runs.</summary>
    public void Play(InputScript script) => player = new ScriptPlayer(engine, script, screenshots.Add);

    /// <summary>Runs until the window closes, the frames are done or the script ends; false on a script error.</summary>
    public bool Run(TextWriter errors)
    {
        for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            try
            {
                Step();
            }
            catch (InputScriptException e)
            {
                errors.WriteLine($"DoubleTake: {options.Script}: {e.Message}");
                return false;
            }

            var last = options.Frames is { } frames ? frame >= frames : player is { IsFinished: true };
            if (last && options.Screenshot is { } final)
            {
                screenshots.Add(final);
            }

            Draw();
            if (last)
            {
                break;
            }
        }

        return true;
    }

    private void Step()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            // Borderless over the whole monitor: no video mode change, the desktop stays as it was.
            Raylib.ToggleBorderlessWindowed();
        }

        var delta = Math.Clamp(Raylib.GetFrameTime(), 0f, WindowRun.MaxFrameSeconds);
        var transform = CanvasTransform.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), engine.Screen.Width, engine.Screen.Height);
        input.Poll(engine.Input, transform, includeMouse: player is null or { IsFinished: true });
        player?.Advance(delta);
        engine.RunFrame(delta);
        audio.Update();
        shake.Update(delta);
    }

    private void Draw()
    {
        var transform = CanvasTransform.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), engine.Screen.Width, engine.Screen.Height);
        Raylib.BeginDrawing();
        renderer.Draw(engine, transform.Shifted(shake.Offset));
        if (screenshots.Count > 0)
        {
            Capture();
        }

        Raylib.EndDrawing();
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
}
