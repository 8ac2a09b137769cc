using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.View;

/// <summary>
/// The swipe event of one game world, on an object kept across scenes: every handler added, starting
/// with one that does nothing. A handler whose object is gone is never called again, and is dropped.
/// </summary>
public sealed class SwipeEvent : Component
{
    private readonly List<Action<SwipeData>> handlers = [static _ => { }];

    /// <summary>Handlers, the empty one included.</summary>
    public int Count => handlers.Count;

    /// <summary>Adds a handler.</summary>
    public void Add(Action<SwipeData> handler) => handlers.Add(handler);

    /// <summary>Removes a handler.</summary>
    public void Remove(Action<SwipeData> handler) => handlers.Remove(handler);

    /// <summary>Calls every live handler with the swipe.</summary>
    public void Send(SwipeData data)
    {
        var count = handlers.Count;
        for (var i = 0; i < count && i < handlers.Count; i++)
        {
            if (!IsGone(handlers[i]))
            {
                handlers[i](data);
            }
        }

        handlers.RemoveAll(IsGone);
    }

    private static bool IsGone(Action<SwipeData> handler) => handler.Target is Component { IsAlive: false };
}
