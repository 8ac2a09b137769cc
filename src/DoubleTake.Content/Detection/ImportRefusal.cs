namespace DoubleTake.Content.Detection;

/// <summary>Why an import was refused, with a message fit to show the player.</summary>
public sealed record ImportRefusal(RefusalReason Reason, string Message);
