using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.UI;

/// <summary>The value of a scroll view's bar: 0 at the bottom (or left), 1 at the top.</summary>
public sealed class Scrollbar : Component
{
    private float value;

    /// <summary>Runs after the value changed.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Position of the bar, 0 to 1.</summary>
    public float Value
    {
        get => value;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == this.value)
            {
                return;
            }

            this.value = clamped;
            ValueChanged?.Invoke(clamped);
        }
    }
}
