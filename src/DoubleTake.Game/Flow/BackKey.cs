using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Flow;

/// <summary>The desktop's stand-in for a phone's back button: Esc runs the screen's way back.</summary>
public sealed class BackKey : Component
{
    /// <summary>What Esc does on this screen.</summary>
    public Action? back;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(Key.Escape))
        {
            back?.Invoke();
        }
    }
}
