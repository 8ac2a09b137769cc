using DoubleTake.Game.FrontEnd;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Game.Tests.FrontEnd;

/// <summary>What the level selection tests do again and again.</summary>
internal static class Selection
{
    /// <summary>Opens level selection and runs past its start: the grid, the special row and the switches drawn.</summary>
    public static LevelSelectionController Open(HeadlessHost host)
    {
        host.Engine.Scenes.LoadScene(SceneNames.LevelSelection);
        host.RunSeconds(1.2f);
        return LevelSelectionController.Instance!;
    }

    /// <summary>Runs until the level scene is active; fails the test if it does not come.</summary>
    public static void RunUntilLevelScene(HeadlessHost host) =>
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == SceneNames.LevelGame, 600), "the level scene did not open");
}
