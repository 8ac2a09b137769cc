using System.Numerics;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Platform.Tests.Hosting;

public class InputScriptTests
{
    [Fact]
    public void Parse_EveryCommand_ReadsItsArguments()
    {
        var script = InputScript.Parse(
            """
            # a comment line

            wait 0.5
            tap 100 200   # trailing comment
            tap Play Button
            down 1 2
            move 3.5 -4
            up
            drag 10 20 30 40 0.25
            pinch 540 960 1.5 1
            wheel 5 6 -2
            key escape
            screenshot shots/first.png
            """);

        Assert.Equal(
            [
                new ScriptCommand("wait", 3, default, default, 0.5f, 0, null),
                new ScriptCommand("tap", 4, new Vector2(100, 200), default, 0, 0, null),
                new ScriptCommand("tap", 5, default, default, 0, 0, "Play Button"),
                new ScriptCommand("down", 6, new Vector2(1, 2), default, 0, 0, null),
                new ScriptCommand("move", 7, new Vector2(3.5f, -4), default, 0, 0, null),
                new ScriptCommand("up", 8, default, default, 0, 0, null),
                new ScriptCommand("drag", 9, new Vector2(10, 20), new Vector2(30, 40), 0.25f, 0, null),
                new ScriptCommand("pinch", 10, new Vector2(540, 960), default, 1f, 1.5f, null),
                new ScriptCommand("wheel", 11, new Vector2(5, 6), default, -2f, 0, null),
                new ScriptCommand("key", 12, default, default, 0, 0, "Escape"),
                new ScriptCommand("screenshot", 13, default, default, 0, 0, "shots/first.png"),
            ],
            script.Commands);
    }

    [Fact]
    public void Parse_WindowsLineEndsAndCapitals_AreAccepted()
    {
        var script = InputScript.Parse("WAIT 1\r\n\r\nUp\r\n");

        Assert.Equal(["wait", "up"], script.Commands.Select(c => c.Verb));
        Assert.Equal(3, script.Commands[1].Line);
    }

    [Fact]
    public void Parse_OnlyCommentsAndBlanks_IsEmpty() =>
        Assert.Empty(InputScript.Parse("\n   \n# nothing\n\t# here\n").Commands);

    [Theory]
    [InlineData("jump 1 2", "unknown command 'jump'")]
    [InlineData("wait", "expected 'wait SECONDS'")]
    [InlineData("wait soon", "'soon' is not a number")]
    [InlineData("wait -1", "a time cannot be negative")]
    [InlineData("tap", "expected 'tap X Y' or 'tap NAME'")]
    [InlineData("tap NaN 5", "'NaN' is not a number")]
    [InlineData("down 1", "expected 'down X Y'")]
    [InlineData("move 1 2 3", "expected 'move X Y'")]
    [InlineData("up 1", "'up' takes nothing")]
    [InlineData("drag 1 2 3 4", "expected 'drag X1 Y1 X2 Y2 SECONDS'")]
    [InlineData("drag 1 2 3 4 -1", "a time cannot be negative")]
    [InlineData("pinch 1 2 0 1", "the pinch factor must be above 0")]
    [InlineData("pinch 1 2 3", "expected 'pinch X Y FACTOR SECONDS'")]
    [InlineData("wheel 1 2", "expected 'wheel X Y NOTCHES'")]
    [InlineData("key", "expected 'key NAME'")]
    [InlineData("key Tab", "expected 'key NAME' with one of: Escape")]
    [InlineData("key none", "expected 'key NAME'")]
    [InlineData("screenshot", "expected 'screenshot FILE'")]
    public void Parse_BadLine_ThrowsWithItsLineNumberAndReason(string line, string reason)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse($"# header\nwait 1\n{line}\nup"));

        Assert.Equal(3, error.Line);
        Assert.StartsWith("script line 3: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }
}
