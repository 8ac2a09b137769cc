/*
 * Turns script text into a checked list of commands. Parse wraps a string and hands it to Read,
 * which pulls in one bounded line at a time through ReadLine, cuts the comment, skips blanks and
 * passes what remains to ParseLine. That switch picks a builder by verb, and the builders share
 * Numbers and Seconds for validation. The first bad line throws, so no partial script comes back;
 * At carries the line's number and text so that errors can quote them.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using DoubleTake.Platform.Input;

namespace DoubleTake.Platform.Hosting;

/// <summary>
/// A text of input commands, one a line, <c>#</c> starting a comment:
/// <c>wait SECONDS</c>, <c>tap X Y</c>, <c>tap NAME</c>, <c>tap NAME U V</c>, <c>down X Y</c>,
/// <c>move X Y</c>, <c>up</c>, <c>drag X1 Y1 X2 Y2 SECONDS</c>, <c>pinch X Y FACTOR SECONDS</c>,
/// <c>wheel X Y NOTCHES</c>, <c>key NAME</c> (<c>key Shift+Tab</c> holds the first while pressing the second),
/// <c>screenshot FILE</c>. Positions are canvas pixels
/// (origin bottom-left); U and V are fractions of an object's drawn rectangle from its bottom-left corner.
/// </summary>
public sealed class InputScript
{
    /// <summary>The longest script read, in characters.</summary>
    public const int MaxLength = 1_000_000;

    /// <summary>The longest line, in characters.</summary>
    public const int MaxLineLength = 1_000;

    /// <summary>The longest time one command may take: an hour.</summary>
    public const float MaxSeconds = 3600f;

    /// <summary>
    /// Private, so a script comes only out of Read, after its lines have passed the checks.
    /// </summary>
    private InputScript(IReadOnlyList<ScriptCommand> commands) => Commands = commands;

    /// <summary>The commands in order.</summary>
    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>Reads a script from text; a bad line throws <see cref="InputScriptException"/> naming it.</summary>
    public static InputScript Parse(string text)
    {
        using var reader = new StringReader(text);
        return Read(reader);
    }

    /// <summary>
    /// Reads a script as it streams in, up to <see cref="MaxLength"/> characters and lines of up to
    /// <see cref="MaxLineLength"/>; past either, or at a bad line, throws <see cref="InputScriptException"/>.
    /// </summary>
    public static InputScript Read(TextReader reader)
    {
        var commands = new List<ScriptCommand>();
        var text = new StringBuilder();
        var total = 0;
        // Blank and comment-only lines advance the number too, so errors and commands carry the
        // line's true position in the text.
        for (var number = 1; ReadLine(reader, text, number, ref total); number++)
        {
            var line = text.ToString();
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            // The cut comes before any parsing, so a name or file cannot contain '#': 'tap Door#2'
            // taps 'Door'. Trim also drops the '\r' of a '\r\n' line end, which ReadLine keeps.
            var content = (hash >= 0 ? line[..hash] : line).Trim();
            if (content.Length > 0)
            {
                commands.Add(ParseLine(content, number));
            }
        }

        return new InputScript(commands);
    }

    /// <summary>
    /// Fills the shared builder with one line, without its '\n', and returns false only when the
    /// input ends before the line's first character. An empty line is thus true with no text, and a
    /// final '\n' starts no extra line. Reading by character lets the limits stop an endless line
    /// before it is held in memory.
    /// </summary>
    private static bool ReadLine(TextReader reader, StringBuilder line, int number, ref int total)
    {
        line.Clear();
        var c = reader.Read();
        if (c < 0)
        {
            return false;
        }

        for (; c >= 0 && c != '\n'; c = reader.Read())
        {
            if (++total > MaxLength)
            {
                throw new InputScriptException($"the script is longer than {MaxLength} characters");
            }

            // Tested before appending: 1,000 characters pass and the next one throws. Comments
            // count, as nothing has been cut yet.
            if (line.Length == MaxLineLength)
            {
                throw new InputScriptException(number, $"the line is longer than {MaxLineLength} characters", line.ToString());
            }

            line.Append((char)c);
        }

        total++;
        return true;
    }

    private static ScriptCommand ParseLine(string line, int number)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var verb = words[0].ToLowerInvariant();
        var args = words[1..];
        // Taken from the line, not joined from args, so a name or file keeps its inner spacing.
        var rest = line[words[0].Length..].Trim();
        var at = new At(number, line);
        // Arm order decides what a tap means: 'tap 540 960' is a point, 'tap Start 0.5 0.25' a
        // spot within Start, 'tap Level 5' the object 'Level 5'. A name ending in two numbers is
        // read as name, U and V, so 'tap Row 1 2' is refused because V is 2.
        return verb switch
        {
            "wait" => new ScriptCommand(verb, number, default, default, Seconds(Numbers(args, 1, at, "wait SECONDS")[0], at), 0, null),
            "tap" when args.Length == 2 && IsNumber(args[0]) && IsNumber(args[1]) => Point(verb, args, at, "tap X Y"),
            "tap" when args.Length >= 3 && IsNumber(args[^2]) && IsNumber(args[^1]) => TapWithin(args, rest, at),
            "tap" when rest.Length > 0 => new ScriptCommand(verb, number, default, default, 0, 0, rest),
            "tap" => throw at.Error("expected 'tap X Y', 'tap NAME' or 'tap NAME U V'"),
            "down" => Point(verb, args, at, "down X Y"),
            "move" => Point(verb, args, at, "move X Y"),
            "up" when args.Length == 0 => new ScriptCommand(verb, number, default, default, 0, 0, null),
            "up" => throw at.Error("'up' takes nothing"),
            "drag" => Drag(args, at),
            "pinch" => Pinch(args, at),
            "wheel" => Wheel(args, at),
            "key" => Key(args, at),
            "screenshot" when rest.Length > 0 => new ScriptCommand(verb, number, default, default, 0, 0, rest),
            "screenshot" => throw at.Error("expected 'screenshot FILE'"),
            _ => throw at.Error($"unknown command '{ScriptText.Shown(words[0])}'"),
        };
    }

    private static ScriptCommand Point(string verb, string[] args, At at, string usage)
    {
        var n = Numbers(args, 2, at, usage);
        return new ScriptCommand(verb, at.Number, new Vector2(n[0], n[1]), default, 0, 0, null);
    }

    /// <summary>
    /// Needs at least three args, so that a name remains once the two fractions are taken off. From
    /// stays zero, as the point is known only when the player locates the object.
    /// </summary>
    private static ScriptCommand TapWithin(string[] args, string rest, At at)
    {
        var n = Numbers(args[^2..], 2, at, "tap NAME U V");
        if (n[0] is < 0f or > 1f || n[1] is < 0f or > 1f)
        {
            throw at.Error("U and V of 'tap NAME U V' are fractions of the object's rectangle, from 0 to 1");
        }

        return new ScriptCommand("tap", at.Number, default, default, 0, 0, WithoutLastWords(rest, 2), new Vector2(n[0], n[1]));
    }

    private static ScriptCommand Drag(string[] args, At at)
    {
        var n = Numbers(args, 5, at, "drag X1 Y1 X2 Y2 SECONDS");
        return new ScriptCommand("drag", at.Number, new Vector2(n[0], n[1]), new Vector2(n[2], n[3]), Seconds(n[4], at), 0, null);
    }

    private static ScriptCommand Pinch(string[] args, At at)
    {
        var n = Numbers(args, 4, at, "pinch X Y FACTOR SECONDS");
        // During playback, zero would bring the fingers together and a negative factor would swap
        // their sides.
        if (n[2] <= 0)
        {
            throw at.Error("the pinch factor must be above 0");
        }

        return new ScriptCommand("pinch", at.Number, new Vector2(n[0], n[1]), default, Seconds(n[3], at), n[2], null);
    }

    private static ScriptCommand Wheel(string[] args, At at)
    {
        var n = Numbers(args, 3, at, "wheel X Y NOTCHES");
        return new ScriptCommand("wheel", at.Number, new Vector2(n[0], n[1]), default, n[2], 0, null);
    }

    private static ScriptCommand Key(string[] args, At at)
    {
        var parts = args.Length == 1 ? args[0].Split('+') : [];
        var keys = new Key[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // Enum.TryParse also accepts digits as a raw value, so int.TryParse turns those away.
            // An empty part, as in 'Shift+', fails to parse.
            if (!Enum.TryParse(parts[i], ignoreCase: true, out keys[i]) || keys[i] == Input.Key.None || int.TryParse(parts[i], out _))
            {
                throw at.Error($"expected 'key NAME' or 'key HELD+NAME' with names from: {string.Join(", ", Enum.GetNames<Key>()[1..])}");
            }
        }

        if (keys.Length == 0)
        {
            throw at.Error("expected 'key NAME'");
        }

        // Joined from the enum's own spelling, so 'shift+tab' is stored as 'Shift+Tab', which the
        // player's case-sensitive parse needs.
        return new ScriptCommand("key", at.Number, default, default, 0, 0, string.Join('+', keys));
    }

    private static float[] Numbers(string[] args, int count, At at, string usage)
    {
        if (args.Length != count)
        {
            throw at.Error($"expected '{usage}'");
        }

        var numbers = new float[count];
        for (var i = 0; i < count; i++)
        {
            // The invariant culture makes '0.5' read the same under any locale. 'NaN' and
            // infinities parse as floats, so they are refused separately; a NaN would slip through
            // the range checks made later.
            if (!float.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
            {
                throw at.Error($"'{ScriptText.Shown(args[i])}' is not a number (expected '{usage}')");
            }
        }

        return numbers;
    }

    private static bool IsNumber(string word) => float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Both ends are allowed: 0 and 3600 pass.
    /// </summary>
    private static float Seconds(float seconds, At at) => seconds switch
    {
        < 0 => throw at.Error("a time cannot be negative"),
        > MaxSeconds => throw at.Error($"a time cannot be longer than an hour ({MaxSeconds} s)"),
        _ => seconds,
    };

    /// <summary>
    /// Cuts words off the end and leaves the spacing inside the name alone: 'Play Button 0.5 0.25'
    /// becomes 'Play Button 0.5', then 'Play Button'.
    /// </summary>
    private static string WithoutLastWords(string text, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var end = text.Length;
            while (end > 0 && !char.IsWhiteSpace(text[end - 1]))
            {
                end--;
            }

            text = text[..end].TrimEnd();
        }

        return text;
    }

    /// <summary>The line being read, for its errors.</summary>
    private readonly record struct At(int Number, string Text)
    {
        public InputScriptException Error(string reason) => new(Number, reason, Text);
    }
}
