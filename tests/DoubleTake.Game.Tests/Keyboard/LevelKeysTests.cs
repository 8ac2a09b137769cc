using DoubleTake.Game.Shared;
using DoubleTake.Game.View;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Physics;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Keyboard;

public class LevelKeysTests
{
    /// <summary>Each shortcut does what its button does: a hint, the lens, a restart, the way home.</summary>
    [Theory]
    [InlineData("H", "hint")]
    [InlineData("M", "lens")]
    [InlineData("R", SceneNames.LevelGame)]
    [InlineData("Home", SceneNames.LevelSelection)]
    public void Shortcut_DoesWhatItsButtonDoes(string key, string outcome)
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.level, 3), (StoreKeys.RemaingHints, 3))).StartLevel();

        // Past the first four seconds, in which the hint button takes no taps.
        game.Host.RunSeconds(4.5f);
        var loads = 0;
        game.Host.Engine.Scenes.ActiveSceneChanged += (_, _) => loads++;
        KeyPresses.Press(game.Host, key, after: 0.5f);

        switch (outcome)
        {
            case "hint":
                Assert.Equal(2, game.Store.GetInt(StoreKeys.RemaingHints));
                break;
            case "lens":
                Assert.True(game.Get<BtnZoom>("btnMagnifier").enable);
                break;
            default:
                Assert.True(game.Host.RunUntil(() => loads == 1, 600), "no scene change");
                Assert.Equal(outcome, game.Host.Engine.Scenes.ActiveScene.Name);
                break;
        }
    }

    /// <summary>Plus and minus zoom both pictures in steps about the frame's middle, within the zoom's bounds; the arrows pan only a zoomed picture.</summary>
    [Theory]
    [InlineData("Plus", 1.15f, false)]
    [InlineData("Plus Plus Minus", 1.15f, false)]
    [InlineData("Minus", 1f, false)]
    [InlineData("Plus Plus Plus Plus Plus Plus Plus Plus Plus", 2f, false)]
    [InlineData("Right", 1f, false)]
    [InlineData("Plus Plus Plus Right", 1.45f, true)]
    public void PlusMinusAndArrows_ZoomAndPanBothPictures(string keys, float scale, bool panned)
    {
        var game = new GameFixture().StartLevel();
        var (a, b) = (game.Get<PinchZoom>("ImageA"), game.Get<PinchZoom>("ImageB"));
        var (restA, restB) = (a.Transform.Position, b.Transform.Position);
        KeyPresses.Press(game.Host, keys);

        Assert.Equal(scale, a.parentObject.Transform.LocalScale.X, 3);
        Assert.Equal(scale, b.parentObject.Transform.LocalScale.X, 3);
        Assert.Equal(panned, a.Transform.Position.X < restA.X - 0.01f);
        Assert.True(System.Numerics.Vector3.Distance(a.Transform.Position - restA, b.Transform.Position - restB) < 1e-4f, "the pictures moved apart");
    }

    /// <summary>Under a panel the level's keys do nothing: the settings panel open, H asks for no hint and Tab brings no cursor.</summary>
    [Fact]
    public void UnderAPanel_TheLevelsKeysRest()
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.RemaingHints, 3))).StartLevel();
        KeyPresses.Press(game.Host, "Escape", after: 1f);
        KeyPresses.Press(game.Host, "H Tab Plus");

        Assert.Equal(3, game.Store.GetInt(StoreKeys.RemaingHints));
        Assert.False(game.Host.IsVisible("KeyCursor"));
        Assert.Equal(1f, game.Get<PinchZoom>("ImageA").parentObject.Transform.LocalScale.X);

        KeyPresses.Press(game.Host, "Escape", after: 1f);
        KeyPresses.Press(game.Host, "Tab");
        Assert.True(game.Host.IsVisible("KeyCursor"));
        Assert.True(game.Host.IsVisible("KeyCursorTwin"));
    }

    /// <summary>
    /// Enter with the cursor off a difference is a miss, as a tap there is, and costs health: also after a drag has
    /// turned the judging of misses off, as a tap resting a moment turns it on again.
    /// </summary>
    [Fact]
    public void Cursor_EnterOffADifference_IsAWrongTap()
    {
        var game = new GameFixture().StartLevel();
        var frame = game.Find("TapReceiverA")!;
        var middle = Graphic.ToScreenRect(frame.Transform, frame.GetComponent<BoxCollider>()!.Size, game.Host.Engine.MainCamera).Center;
        game.Host.RunScript(InputScript.Parse(FormattableString.Invariant($"drag {middle.X} {middle.Y} {middle.X + 80f} {middle.Y} 0.3")));
        Assert.False(Game.Level.DragTile1.instance!.canCheckMistake);

        KeyPresses.Press(game.Host, "Tab Shift+Left Shift+Left Shift+Left Shift+Left Shift+Up Enter", after: 0.5f);

        Assert.Equal(0.75f, Game.Level.DragTile1.instance.healthbar!.FillAmount);
    }
}
