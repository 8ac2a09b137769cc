namespace DoubleTake.Platform.Ads;

/// <summary>Why the network could not load or show an ad.</summary>
/// <param name="Code">The network's error code.</param>
/// <param name="Message">The network's words for it.</param>
public sealed record AdError(int Code, string Message);
