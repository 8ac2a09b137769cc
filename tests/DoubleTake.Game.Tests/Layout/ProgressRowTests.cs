/*
 * Builds only the progress row, in a small scene of its own, and checks the markers' names,
 * spacing and fit for several numbers of differences. The scene's build callback hands the markers
 * to the test, so they exist only once the scene is loaded.
 */
using DoubleTake.Game.Layout.LevelScene;
using DoubleTake.Game.Layout.Shapes;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Layout;

public class ProgressRowTests
{
    /// <summary>One marker per difference, centred under the pictures, apart from one another and inside the pill; five stand where they always stood.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void ProgressRow_HoldsOneMarkerPerDifference_SideBySideInsideItsPill(int differences)
    {
        var host = new HeadlessHost { Engine = { RethrowErrors = true } };
        var assets = Game.Layout.GameScenes.Register(host.Engine, seed: 1, daily: new Game.Daily.DailyClock(() => GameFixture.Today));
        Image[] markers = [];
        // The row is built inside a registered scene, and the callback replaces the empty markers
        // array when LoadScene runs it.
        host.Engine.Scenes.Register("row", _ =>
        {
            var canvas = host.Engine.CreateObject("Canvas").AddComponent<Canvas>().Transform;
            canvas.GameObject.AddComponent<LayoutSwitch>();
            markers = new ProgressRowBuilder(new LevelSceneContext(host.Engine, canvas, assets)).Build(differences);
        });
        host.Engine.Scenes.LoadScene("row");
        host.RunFrame();

        var pill = host.Engine.Find("ProgressRow")!.GetComponent<Image>()!;
        // The pill's position is its centre, so its edges lie half its width to either side.
        var (left, right) = (pill.Transform.LocalPosition.X - (pill.Size.X / 2f), pill.Transform.LocalPosition.X + (pill.Size.X / 2f));
        var xs = markers.Select(m => m.Transform.LocalPosition.X).ToArray();
        Assert.Equal(Enumerable.Range(0, differences).Select(k => "RemainingMarker" + k), markers.Select(m => m.GameObject.Name));
        Assert.Equal(540f, xs.Average(), 0.01f);
        // A marker's centre stays a full marker width from the edge, which leaves at least half a
        // marker of clear pill beside it.
        Assert.All(markers, m => Assert.InRange(m.Transform.LocalPosition.X, left + m.Size.X, right - m.Size.X));
        Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.True(pair.Second - pair.First > markers[0].Size.X, "markers overlap"));
        Assert.InRange(pill.Size.X, 0f, 1080f);
        if (differences == 5)
        {
            // The markers are 126 apart: 288 + 4 × 126 = 792, with the middle one at 540, half of
            // the 1080 width.
            Assert.Equal([288f, 414f, 540f, 666f, 792f], xs);
        }
    }
}
