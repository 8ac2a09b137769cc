namespace DoubleTake.Platform.Ads;

/// <summary>Where the local network's rewarded unit stands.</summary>
internal enum AdUnitState
{
    /// <summary>Nothing loaded and no load running.</summary>
    Idle,

    /// <summary>A load is running.</summary>
    Loading,

    /// <summary>Loaded, waiting to be shown.</summary>
    Ready,

    /// <summary>On screen.</summary>
    Showing,
}
