using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Desktop;

/// <summary>The program without a window: the same scenes on the headless host, as fast as it can.</summary>
internal static class HeadlessRun
{
    /// <summary>Frames run when neither --frames nor --script says how many.</summary>
    public const int DefaultFrames = 600;

    /// <summary>Runs the game headless and returns the exit code.</summary>
    public static int Run(ProgramOptions options, InputScript? script, IIntStore store, ILog log, TextWriter errors)
    {
        var host = new HeadlessHost(store, log);
        var first = GameBootstrap.Register(host.Engine, options);
        if (!host.Engine.Scenes.Has(first))
        {
            errors.WriteLine($"DoubleTake: there is no scene named '{first}'");
            return ExitCode.BadOptions;
        }

        host.Engine.Scenes.LoadScene(first);
        var player = script is null ? null : new ScriptPlayer(host.Engine, script, path => log.Debug($"screenshot {path} skipped: there is no window in headless mode"));
        var frames = options.Frames ?? (player is null ? DefaultFrames : int.MaxValue);
        try
        {
            for (var frame = 0; frame < frames; frame++)
            {
                if (options.Frames is null && player is { IsFinished: true })
                {
                    break;
                }

                player?.Advance(host.Step);
                host.RunFrame();
            }
        }
        catch (InputScriptException e)
        {
            errors.WriteLine($"DoubleTake: {options.Script}: {e.Message}");
            return ExitCode.Failure;
        }

        return RunResult.Of(host.Engine, errors);
    }
}
