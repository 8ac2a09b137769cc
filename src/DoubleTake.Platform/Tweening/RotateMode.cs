namespace DoubleTake.Platform.Tweening;

/// <summary>Which way a rotation tween turns.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target angle.</summary>
    Fast,

    /// <summary>Exactly to the given angle, through every degree in between.</summary>
    FastBeyond360,
}
