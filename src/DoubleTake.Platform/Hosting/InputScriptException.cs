namespace DoubleTake.Platform.Hosting;

/// <summary>A script line that cannot be read or run; the message gives its line number and why.</summary>
public sealed class InputScriptException : Exception
{
    /// <summary>An error at a line.</summary>
    public InputScriptException(int line, string reason)
        : base($"script line {line}: {reason}")
    {
        Line = line;
    }

    /// <summary>An error at a line, showing the line (escaped and shortened).</summary>
    public InputScriptException(int line, string reason, string text)
        : base($"script line {line}: {reason} in \"{ScriptText.Shown(text)}\"")
    {
        Line = line;
    }

    /// <summary>An error without a line.</summary>
    public InputScriptException()
        : base("script error")
    {
    }

    /// <summary>An error with a message.</summary>
    public InputScriptException(string message)
        : base(message)
    {
    }

    /// <summary>An error with a message and a cause.</summary>
    public InputScriptException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>The line number, from 1; 0 for an error of the whole script.</summary>
    public int Line { get; }
}
