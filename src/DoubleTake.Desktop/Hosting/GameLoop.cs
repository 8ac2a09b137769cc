using DoubleTake.Game.Services;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Desktop.Hosting;

/// <summary>
/// One run of the game on any host: the scenes and the first of them, the input script, the frames
/// until the run is over, and how it went.
/// </summary>
internal static class GameLoop
{
    /// <summary>Runs the game on <paramref name="host"/> with the build's <paramref name="settings"/> and returns the exit code.</summary>
    public static int Run(IGameHost host, ProgramOptions options, BuildSettings settings, InputScript? script, TextWriter errors)
    {
        var engine = host.Engine;
        var (first, assets) = GameBootstrap.Register(engine, options, settings);
        if (!engine.Scenes.Has(first))
        {
            errors.WriteLine($"DoubleTake: there is no scene named '{first}'");
            return ExitCode.BadOptions;
        }

        // The host may open its window while the first scene is built.
        if (!host.Open(() => engine.Scenes.LoadScene(first)))
        {
            return ExitCode.Failure;
        }

        var player = script is null ? null : new ScriptPlayer(engine, script, host.Screenshot);
        var frames = options.Frames ?? (player is null ? host.DefaultFrames : null);
        for (var frame = 1; !host.IsClosing; frame++)
        {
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

            var last = frames is { } count ? frame >= count : player is { IsFinished: true };
            if (last && options.Screenshot is { } final)
            {
                host.Screenshot(final);
            }

            host.EndFrame();
            if (frame == 1)
            {
                assets.FirstFrameShown();
            }

            // The game's own way out (a confirmed quit) ends the run as the window's close button does.
            if (last || engine.QuitRequested)
            {
                break;
            }
        }

        return RunResult.Of(engine, errors);
    }
}
