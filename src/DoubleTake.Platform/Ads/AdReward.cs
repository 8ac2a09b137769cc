namespace DoubleTake.Platform.Ads;

/// <summary>The reward the network reports for a watched video.</summary>
/// <param name="Label">The reward's name, as set up with the network.</param>
/// <param name="Amount">How much of it.</param>
public sealed record AdReward(string Label, int Amount);
