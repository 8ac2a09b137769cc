namespace DoubleTake.Desktop.Tests;

/// <summary>The game's class-wide instance slots are statics, so tests that run the game run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeadlessGame
{
    public const string Name = "headless game";
}
