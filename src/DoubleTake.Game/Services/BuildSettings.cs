namespace DoubleTake.Game.Services;

/// <summary>
/// The settings of a build: the ad network's SDK key and rewarded unit with their test values, the
/// test-ads and debug-log switches, and the store page's address. A host reads them from its settings
/// file; without one every text is empty and every switch off, so no video is served and no page opened.
/// </summary>
public sealed record BuildSettings
{
    /// <summary>The ad network's SDK key.</summary>
    public string SdkKey { get; init; } = string.Empty;

    /// <summary>The rewarded video unit.</summary>
    public string RewardedAdUnitId { get; init; } = string.Empty;

    /// <summary>The network's SDK key for test ads.</summary>
    public string TestSdkKey { get; init; } = string.Empty;

    /// <summary>The network's rewarded unit for test ads.</summary>
    public string TestRewardedAdUnitId { get; init; } = string.Empty;

    /// <summary>Use the test key and unit instead.</summary>
    public bool IsShowTestAds { get; init; }

    /// <summary>Write the ad and analytics services' debug lines.</summary>
    public bool ShowDebugLogs { get; init; }

    /// <summary>The game's page in the store, opened by the rate-us dialog.</summary>
    public string StorePageUrl { get; init; } = string.Empty;
}
