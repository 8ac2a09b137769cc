namespace DoubleTake.Platform.Ads;

/// <summary>What the network tells about an ad with its events.</summary>
/// <param name="AdUnitId">The unit the ad belongs to.</param>
/// <param name="NetworkName">The network that served it.</param>
public sealed record AdInfo(string AdUnitId, string NetworkName);
