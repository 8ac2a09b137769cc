using System.Reflection;

namespace DoubleTake.Desktop;

/// <summary>The version the build stamps on the program.</summary>
internal static class ProgramVersion
{
    /// <summary>The version as the build set it, e.g. "0.1.0".</summary>
    public static string Read() =>
        typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
