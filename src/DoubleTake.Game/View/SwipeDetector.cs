using System.Numerics;
using DoubleTake.Platform;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.View;

/// <summary>
/// Turns finger movements into four-way swipes sent on <see cref="OnSwipe"/>. All fingers share the
/// one pair of positions; a long drag sends a swipe each time it gets past the distance again.
/// </summary>
public sealed class SwipeDetector : Component
{
    private Vector2 fingerDownPosition;
    private Vector2 fingerUpPosition;
    private SwipeEvent? events;

    /// <summary>When true, a swipe is judged only when the finger is lifted.</summary>
    public bool detectSwipeOnlyAfterRelease;

    /// <summary>Distance in screen pixels that must be exceeded on one axis.</summary>
    public float minDistanceForSwipe = 20f;

    /// <summary>
    /// The swipe event of a game world, made on first use. It is one list for the whole world rather than
    /// for the whole process, so worlds (tests, say) never hear each other's swipes.
    /// </summary>
    public static SwipeEvent OnSwipe(Engine engine)
    {
        if (engine.FindObjectOfType<SwipeEvent>(includeInactive: true) is { } found)
        {
            return found;
        }

        var holder = engine.CreateObject("OnSwipe");
        engine.Scenes.DontDestroyOnLoad(holder);
        return holder.AddComponent<SwipeEvent>();
    }

    /// <summary>Sends a swipe when the finger has gone far enough since the last one.</summary>
    public void DetectSwipe()
    {
        if (!SwipeDistanceCheckMet())
        {
            return;
        }

        if (IsVerticalSwipe())
        {
            SendSwipe(fingerDownPosition.Y - fingerUpPosition.Y > 0f ? SwipeDirection.Up : SwipeDirection.Down);
        }
        else
        {
            SendSwipe(fingerDownPosition.X - fingerUpPosition.X > 0f ? SwipeDirection.Right : SwipeDirection.Left);
        }

        fingerUpPosition = fingerDownPosition;
    }

    /// <summary>Whether the finger has gone past the distance on either axis.</summary>
    public bool SwipeDistanceCheckMet() =>
        VerticalMovementDistance() > minDistanceForSwipe || HorizontalMovementDistance() > minDistanceForSwipe;

    /// <summary>Whether the movement is more up or down than across; a tie is across.</summary>
    public bool IsVerticalSwipe() => VerticalMovementDistance() > HorizontalMovementDistance();

    /// <summary>Up-and-down distance since the swipe began.</summary>
    public float VerticalMovementDistance() => MathF.Abs(fingerDownPosition.Y - fingerUpPosition.Y);

    /// <summary>Across distance since the swipe began.</summary>
    public float HorizontalMovementDistance() => MathF.Abs(fingerDownPosition.X - fingerUpPosition.X);

    /// <summary>Calls every handler of the world's swipe event.</summary>
    public void SendSwipe(SwipeDirection direction)
    {
        events ??= OnSwipe(Engine);
        events.Send(new SwipeData(fingerDownPosition, fingerUpPosition, direction));
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = Engine.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began)
            {
                fingerUpPosition = touch.Position;
                fingerDownPosition = touch.Position;
            }

            if (!detectSwipeOnlyAfterRelease && touch.Phase == TouchPhase.Moved)
            {
                fingerDownPosition = touch.Position;
                DetectSwipe();
            }

            if (touch.Phase == TouchPhase.Ended)
            {
                fingerDownPosition = touch.Position;
                DetectSwipe();
            }
        }
    }
}
