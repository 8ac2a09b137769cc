using System.Diagnostics.CodeAnalysis;

namespace DoubleTake.Content.Detection;

/// <summary>What an import gives: a level, or one refusal.</summary>
public sealed class ImportResult
{
    private ImportResult(CustomLevel? level, ImportRefusal? refusal)
    {
        Level = level;
        Refusal = refusal;
    }

    /// <summary>The level made from the two pictures, when they make one.</summary>
    public CustomLevel? Level { get; }

    /// <summary>Why no level was made, otherwise.</summary>
    public ImportRefusal? Refusal { get; }

    /// <summary>True when <see cref="Level"/> holds a level.</summary>
    [MemberNotNullWhen(true, nameof(Level))]
    [MemberNotNullWhen(false, nameof(Refusal))]
    public bool Succeeded => Level is not null;

    internal static ImportResult Made(CustomLevel level) => new(level, null);

    internal static ImportResult Refused(ImportRefusal refusal) => new(null, refusal);
}
