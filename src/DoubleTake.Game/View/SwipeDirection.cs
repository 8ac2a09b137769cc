namespace DoubleTake.Game.View;

/// <summary>The four ways a swipe can go.</summary>
public enum SwipeDirection
{
    /// <summary>Towards the top of the screen.</summary>
    Up = 0,

    /// <summary>Towards the bottom.</summary>
    Down = 1,

    /// <summary>Towards the left.</summary>
    Left = 2,

    /// <summary>Towards the right.</summary>
    Right = 3,
}
