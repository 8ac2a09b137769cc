/*
 * Checks how script text turns into commands and how bad text is refused. Accepted scripts are
 * compared with the full list of ScriptCommand values, so a change to an argument or to line
 * counting shows up. Refused ones must throw InputScriptException, whose Line and Message are
 * checked mostly by fragments, which leaves the surrounding wording free. Parse is given a whole
 * string, while Read is given a reader whose Served count shows how much was taken before it gave
 * up.
 */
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
            tap Play  Button 0.25 1
            down 1 2
            move 3.5 -4
            up
            drag 10 20 30 40 0.25
            pinch 540 960 1.5 1
            wheel 5 6 -2
            key escape
            key shift+TAB
            screenshot shots/first.png
            """);

        // The fifth value holds seconds for wait, drag and pinch but notches for wheel, and the
        // sixth holds the pinch factor. A tap name keeps its inner spaces, so "Play  Button" stays
        // double spaced, while the two numbers after it become fractions. Key names come back in
        // their own casing: "shift+TAB" gives "Shift+Tab".
        Assert.Equal(
            [
                new ScriptCommand("wait", 3, default, default, 0.5f, 0, null),
                new ScriptCommand("tap", 4, new Vector2(100, 200), default, 0, 0, null),
                new ScriptCommand("tap", 5, default, default, 0, 0, "Play Button"),
                new ScriptCommand("tap", 6, default, default, 0, 0, "Play  Button", new Vector2(0.25f, 1)),
                new ScriptCommand("down", 7, new Vector2(1, 2), default, 0, 0, null),
                new ScriptCommand("move", 8, new Vector2(3.5f, -4), default, 0, 0, null),
                new ScriptCommand("up", 9, default, default, 0, 0, null),
                new ScriptCommand("drag", 10, new Vector2(10, 20), new Vector2(30, 40), 0.25f, 0, null),
                new ScriptCommand("pinch", 11, new Vector2(540, 960), default, 1f, 1.5f, null),
                new ScriptCommand("wheel", 12, new Vector2(5, 6), default, -2f, 0, null),
                new ScriptCommand("key", 13, default, default, 0, 0, "Escape"),
                new ScriptCommand("key", 14, default, default, 0, 0, "Shift+Tab"),
                new ScriptCommand("screenshot", 15, default, default, 0, 0, "shots/first.png"),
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

    /// <summary>
    /// The time cases sit on both sides of the range: -1 is below zero and 3600.5 is just past an
    /// hour. 1e9 reads as a number and fails only on its size, while NaN is refused as no number at
    /// all. "key 3" and "key none" show that neither a digit nor the word none passes as a key
    /// name.
    /// </summary>
    [Theory]
    [InlineData("jump 1 2", "unknown command 'jump'")]
    [InlineData("wait", "expected 'wait SECONDS'")]
    [InlineData("wait soon", "'soon' is not a number")]
    [InlineData("wait -1", "a time cannot be negative")]
    [InlineData("wait 3600.5", "a time cannot be longer than an hour")]
    [InlineData("wait 1e9", "a time cannot be longer than an hour")]
    [InlineData("tap", "expected 'tap X Y', 'tap NAME' or 'tap NAME U V'")]
    [InlineData("tap NaN 5", "'NaN' is not a number")]
    [InlineData("tap Play 1.5 0", "fractions of the object's rectangle, from 0 to 1")]
    [InlineData("tap Play 0 -0.1", "fractions of the object's rectangle, from 0 to 1")]
    [InlineData("down 1", "expected 'down X Y'")]
    [InlineData("move 1 2 3", "expected 'move X Y'")]
    [InlineData("up 1", "'up' takes nothing")]
    [InlineData("drag 1 2 3 4", "expected 'drag X1 Y1 X2 Y2 SECONDS'")]
    [InlineData("drag 1 2 3 4 -1", "a time cannot be negative")]
    [InlineData("drag 1 2 3 4 7200", "a time cannot be longer than an hour")]
    [InlineData("pinch 1 2 0 1", "the pinch factor must be above 0")]
    [InlineData("pinch 1 2 3", "expected 'pinch X Y FACTOR SECONDS'")]
    [InlineData("pinch 1 2 3 1e6", "a time cannot be longer than an hour")]
    [InlineData("wheel 1 2", "expected 'wheel X Y NOTCHES'")]
    [InlineData("key", "expected 'key NAME'")]
    [InlineData("key Delete", "expected 'key NAME' or 'key HELD+NAME' with names from: Escape")]
    [InlineData("key none", "expected 'key NAME'")]
    [InlineData("key 3", "expected 'key NAME'")]
    [InlineData("key Shift+", "expected 'key NAME'")]
    [InlineData("key Shift Tab", "expected 'key NAME'")]
    [InlineData("screenshot", "expected 'screenshot FILE'")]
    public void Parse_BadLine_ThrowsWithItsLineNumberAndReason(string line, string reason)
    {
        // The bad line is third, after a comment and a good command, so a count that skipped
        // comments would report 2. The good "up" after it does not rescue the script.
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse($"# header\nwait 1\n{line}\nup"));

        Assert.Equal(3, error.Line);
        Assert.StartsWith("script line 3: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// In the last case the escape takes four digits, so the text is "tap", a null character and
    /// then "1". The null does not separate words, which makes the whole of it an unknown verb.
    /// </summary>
    [Theory]
    [InlineData("jump\u001b[2J\u0007", "unknown command 'jump\\u001B[2J\\u0007' in \"jump\\u001B[2J\\u0007\"")]
    [InlineData("wait \u202Eevil", "'\\u202Eevil' is not a number")]
    [InlineData("tap\u00001 2", "unknown command 'tap\\u00001'")]
    public void Parse_BadLineWithControlCharacters_ShowsThemEscaped(string line, string shown)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(line));

        Assert.Contains(shown, error.Message, StringComparison.Ordinal);
        // U+202E, the right-to-left override, is a format character for which char.IsControl
        // returns false, so it needs its own test.
        Assert.DoesNotContain(error.Message, c => char.IsControl(c) || c == '\u202E');
    }

    [Fact]
    public void Parse_LongBadLine_IsShownShortened()
    {
        // The line is 904 characters long, so a message of at most 300 must show its start and cut
        // the rest.
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse("key " + new string('x', 900)));

        Assert.Contains("in \"key xxxx", error.Message, StringComparison.Ordinal);
        Assert.Contains("…\"", error.Message, StringComparison.Ordinal);
        Assert.InRange(error.Message.Length, 1, 300);
    }

    [Fact]
    public void Read_LineLongerThanTheBound_StopsAtTheBoundNamingTheLine()
    {
        var reader = new EndlessReader("wait 1\ntap ", "x");

        var error = Assert.Throws<InputScriptException>(() => InputScript.Read(reader));

        Assert.Equal(2, error.Line);
        Assert.Contains($"longer than {InputScript.MaxLineLength} characters", error.Message, StringComparison.Ordinal);
        // The margin of 20 leaves room for the 7 characters of "wait 1" and its line feed, and for
        // a small overshoot.
        Assert.InRange(reader.Served, InputScript.MaxLineLength, InputScript.MaxLineLength + 20);
    }

    [Fact]
    public void Read_ScriptLongerThanTheBound_StopsAtTheBoundWithAClearMessage()
    {
        // Each repeated line is short and valid, so only the bound on the whole script can end the
        // reading.
        var reader = new EndlessReader(string.Empty, "wait 0\n");

        var error = Assert.Throws<InputScriptException>(() => InputScript.Read(reader));

        // The message is matched whole and has no "script line" prefix, as no single line is at
        // fault.
        Assert.Equal($"the script is longer than {InputScript.MaxLength} characters", error.Message);
        // One character past the bound may be read, which is enough to tell a script of exactly
        // that length from a longer one.
        Assert.InRange(reader.Served, InputScript.MaxLength, InputScript.MaxLength + 1);
    }
}
