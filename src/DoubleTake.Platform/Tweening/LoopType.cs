namespace DoubleTake.Platform.Tweening;

/// <summary>How a looping tween begins its next play.</summary>
public enum LoopType
{
    /// <summary>Every play runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Plays alternate forward and backward.</summary>
    Yoyo,

    /// <summary>Every play continues from where the previous one ended.</summary>
    Incremental,
}
