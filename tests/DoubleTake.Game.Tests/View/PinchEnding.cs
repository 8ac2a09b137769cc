namespace DoubleTake.Game.Tests.View;

/// <summary>How <see cref="PinchZoomTests"/> ends a pinch that shrank the pictures.</summary>
public enum PinchEnding
{
    /// <summary>One finger lifts, the other stays down.</summary>
    OneFingerLifts,

    /// <summary>Both fingers lift.</summary>
    BothLift,

    /// <summary>One finger moves off the picture, then both lift.</summary>
    BothLiftOffThePicture,
}
