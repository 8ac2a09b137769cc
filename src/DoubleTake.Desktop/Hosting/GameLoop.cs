using DoubleTake.Game.Assets;
using DoubleTake.Game.Services;
using DoubleTake.Platform;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Desktop.Hosting;

/// <summary>
/// One run of the game on any host: the scenes and the first of them, the input script, the frames
/// until the run is over, and how it went.
/// </summary>
internal static class GameLoop
{
    /// <summary>How long a run asked to end after its script goes on past the script's last command.</summary>
    public const float QuitAfterScriptSeconds = 1f;

    // Frame times added up in single precision fall a hair short of a whole second.
    private const float TimeSlack = 1e-4f;

    /// <summary>Runs the game on <paramref name="host"/> with the build's <paramref name="settings"/> and returns the exit code.</summary>
    public static int Run(IGameHost host, ProgramOptions options, BuildSettings settings, InputScript? script, TextWriter errors) =>
        Begin(host.Engine, options, settings, errors) is { } assets ? Play(host, assets, options, script, errors) : ExitCode.BadOptions;

    /// <summary>
    /// Registers the scenes and builds the first, on any thread, before the host shows a frame; returns the scenes'
    /// assets, or null (having said why) when the command line names no scene there is.
    /// </summary>
    public static GameAssets? Begin(Engine engine, ProgramOptions options, BuildSettings settings, TextWriter errors)
    {
        var (first, assets) = GameBootstrap.Register(engine, options, settings);
        if (!engine.Scenes.Has(first))
        {
            errors.WriteLine($"DoubleTake: there is no scene named '{first}'");
            return null;
        }

        engine.Scenes.LoadScene(first);
        return assets;
    }

    /// <summary>Runs the frames of a game <see cref="Begin"/> started until the run is over, and returns the exit code.</summary>
    public static int Play(IGameHost host, GameAssets assets, ProgramOptions options, InputScript? script, TextWriter errors)
    {
        var engine = host.Engine;
        var player = script is null ? null : new ScriptPlayer(engine, script, host.Screenshot);
        var frames = options.Frames ?? (player is null ? host.DefaultFrames : null);

        // A script ends the run with its last command, or, asked to, a second later, so what that command began is seen.
        var afterScript = options.QuitAfterScript ? QuitAfterScriptSeconds : 0f;
        float? scriptDoneAt = null;
        for (var frame = 1; !host.IsClosing; frame++)
        {
            // What the start held back is made once the first frame is up, as the next begins.
            if (frame == 2)
            {
                assets.FirstFrameShown();
            }

            try
            {
                // A script drives the pointer while it runs; the real one takes over after it.
                var seconds = host.BeginFrame(readPointer: player is null or { IsFinished: true });
                player?.Advance(seconds);
                engine.RunFrame(seconds);
            }
            catch (InputScriptException e)
            {
                errors.WriteLine($"DoubleTake: {options.Script}: {e.Message}");
                return ExitCode.Failure;
            }

            if (player is { IsFinished: true } && scriptDoneAt is null)
            {
                scriptDoneAt = engine.Time.UnscaledTime;
            }

            var scriptOver = scriptDoneAt is { } done && engine.Time.UnscaledTime >= done + afterScript - TimeSlack;
            var last = frames is { } count ? frame >= count || (options.QuitAfterScript && scriptOver) : scriptOver;
            if (last && options.Screenshot is { } final)
            {
                host.Screenshot(final);
            }

            host.EndFrame();

            // The game's own way out (a confirmed quit) ends the run as the window's close button does.
            if (last || engine.QuitRequested)
            {
                break;
            }
        }

        return RunResult.Of(engine, errors);
    }
}
