using System.Diagnostics.CodeAnalysis;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Desktop.Hosting;

/// <summary>Reads the --script file.</summary>
internal static class ScriptFile
{
    /// <summary>Reads and parses a script as it streams in; <paramref name="error"/> names the file and line on failure.</summary>
    public static bool TryLoad(string path, [NotNullWhen(true)] out InputScript? script, out string error)
    {
        script = null;
        error = string.Empty;
        try
        {
            using var reader = File.OpenText(path);
            script = InputScript.Read(reader);
            return true;
        }
        catch (InputScriptException e)
        {
            error = $"{path}: {e.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot read the script {path}: {e.Message}";
        }

        return false;
    }
}
