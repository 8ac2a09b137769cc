using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.View;

/// <summary>Writes each swipe's direction to the log.</summary>
public sealed class SwipeLogger : Component
{
    /// <summary>Logs the swipe.</summary>
    public void SwipeDetector_OnSwipe(SwipeData data) => Engine.Log.Debug("Swipe in Direction: " + data.Direction);

    /// <inheritdoc/>
    protected override void Awake() => SwipeDetector.OnSwipe(Engine).Add(SwipeDetector_OnSwipe);
}
