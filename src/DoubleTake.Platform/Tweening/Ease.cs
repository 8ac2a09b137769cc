namespace DoubleTake.Platform.Tweening;

/// <summary>Shapes of a tween's progress over one play.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
}
