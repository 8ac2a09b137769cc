using DoubleTake.Game.Layout;
using DoubleTake.Platform;

namespace DoubleTake.Desktop.Hosting;

/// <summary>The one place where the program learns its scenes.</summary>
internal static class GameBootstrap
{
    /// <summary>Registers the scenes and returns the name of the first one.</summary>
    public static string Register(Engine engine, ProgramOptions options)
    {
        GameScenes.Register(engine, options.DebugSpots, options.Seed);
        return options.Scene ?? GameScenes.FirstScene;
    }
}
