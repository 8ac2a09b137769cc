using System.Globalization;
using System.Numerics;
using DoubleTake.Platform.Input;

namespace DoubleTake.Platform.Hosting;

/// <summary>
/// A text of input commands, one a line, <c>#</c> starting a comment:
/// <c>wait SECONDS</c>, <c>tap X Y</c>, <c>tap NAME</c>, <c>down X Y</c>, <c>move X Y</c>, <c>up</c>,
/// <c>drag X1 Y1 X2 Y2 SECONDS</c>, <c>pinch X Y FACTOR SECONDS</c>, <c>wheel X Y NOTCHES</c>,
/// <c>key NAME</c>, <c>screenshot FILE</c>. Positions are canvas pixels (origin bottom-left).
/// </summary>
public sealed class InputScript
{
    private InputScript(IReadOnlyList<ScriptCommand> commands) => Commands = commands;

    /// <summary>The commands in order.</summary>
    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>Reads a script; a bad line throws <see cref="InputScriptException"/> naming it.</summary>
    public static InputScript Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
            {
                line = line[..hash];
            }

            line = line.Trim();
            if (line.Length > 0)
            {
                commands.Add(ParseLine(line, i + 1));
            }
        }

        return new InputScript(commands);
    }

    private static ScriptCommand ParseLine(string line, int number)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var verb = words[0].ToLowerInvariant();
        var args = words[1..];
        var rest = line[words[0].Length..].Trim();
        return verb switch
        {
            "wait" => new ScriptCommand(verb, number, default, default, NonNegative(Numbers(args, 1, number, "wait SECONDS")[0], number), 0, null),
            "tap" when args.Length == 2 && IsNumber(args[0]) && IsNumber(args[1]) => Point(verb, args, number, "tap X Y"),
            "tap" when rest.Length > 0 => new ScriptCommand(verb, number, default, default, 0, 0, rest),
            "tap" => throw new InputScriptException(number, "expected 'tap X Y' or 'tap NAME'"),
            "down" => Point(verb, args, number, "down X Y"),
            "move" => Point(verb, args, number, "move X Y"),
            "up" when args.Length == 0 => new ScriptCommand(verb, number, default, default, 0, 0, null),
            "up" => throw new InputScriptException(number, "'up' takes nothing"),
            "drag" => Drag(args, number),
            "pinch" => Pinch(args, number),
            "wheel" => Wheel(args, number),
            "key" => Key(args, number),
            "screenshot" when rest.Length > 0 => new ScriptCommand(verb, number, default, default, 0, 0, rest),
            "screenshot" => throw new InputScriptException(number, "expected 'screenshot FILE'"),
            _ => throw new InputScriptException(number, $"unknown command '{words[0]}'"),
        };
    }

    private static ScriptCommand Point(string verb, string[] args, int line, string usage)
    {
        var n = Numbers(args, 2, line, usage);
        return new ScriptCommand(verb, line, new Vector2(n[0], n[1]), default, 0, 0, null);
    }

    private static ScriptCommand Drag(string[] args, int line)
    {
        var n = Numbers(args, 5, line, "drag X1 Y1 X2 Y2 SECONDS");
        return new ScriptCommand("drag", line, new Vector2(n[0], n[1]), new Vector2(n[2], n[3]), NonNegative(n[4], line), 0, null);
    }

    private static ScriptCommand Pinch(string[] args, int line)
    {
        var n = Numbers(args, 4, line, "pinch X Y FACTOR SECONDS");
        if (n[2] <= 0)
        {
            throw new InputScriptException(line, "the pinch factor must be above 0");
        }

        return new ScriptCommand("pinch", line, new Vector2(n[0], n[1]), default, NonNegative(n[3], line), n[2], null);
    }

    private static ScriptCommand Wheel(string[] args, int line)
    {
        var n = Numbers(args, 3, line, "wheel X Y NOTCHES");
        return new ScriptCommand("wheel", line, new Vector2(n[0], n[1]), default, n[2], 0, null);
    }

    private static ScriptCommand Key(string[] args, int line)
    {
        if (args.Length != 1 || !Enum.TryParse<Key>(args[0], ignoreCase: true, out var key) || key == Input.Key.None)
        {
            throw new InputScriptException(line, $"expected 'key NAME' with one of: {string.Join(", ", Enum.GetNames<Key>()[1..])}");
        }

        return new ScriptCommand("key", line, default, default, 0, 0, key.ToString());
    }

    private static float[] Numbers(string[] args, int count, int line, string usage)
    {
        if (args.Length != count)
        {
            throw new InputScriptException(line, $"expected '{usage}'");
        }

        var numbers = new float[count];
        for (var i = 0; i < count; i++)
        {
            if (!float.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
            {
                throw new InputScriptException(line, $"'{args[i]}' is not a number (expected '{usage}')");
            }
        }

        return numbers;
    }

    private static bool IsNumber(string word) => float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    private static float NonNegative(float seconds, int line) =>
        seconds >= 0 ? seconds : throw new InputScriptException(line, "a time cannot be negative");
}
