namespace DoubleTake.Platform.Ads;

/// <summary>How the local ad network answers, so that every path of the game's ad code can be tried.</summary>
public enum AdMode
{
    /// <summary>Loads succeed and videos show.</summary>
    Ready,

    /// <summary>Every load fails, as with no fill.</summary>
    None,

    /// <summary>Loads succeed, but showing fails.</summary>
    FailDisplay,
}
