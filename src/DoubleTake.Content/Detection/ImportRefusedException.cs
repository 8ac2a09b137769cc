namespace DoubleTake.Content.Detection;

/// <summary>Carries a refusal out of whichever step of an import found it.</summary>
internal sealed class ImportRefusedException(RefusalReason reason, string message) : Exception(message)
{
    public ImportRefusal Refusal { get; } = new(reason, message);
}
