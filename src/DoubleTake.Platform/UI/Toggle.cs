using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.UI;

/// <summary>An on/off switch; its value-changed bindings run whenever the value changes, also from code.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private readonly List<Action<bool>> bindings = [];
    private bool isOn = true;

    /// <summary>False: taps are ignored.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The value; setting a different value runs the bindings.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            isOn = value;
            var count = bindings.Count;
            for (var i = 0; i < count && i < bindings.Count; i++)
            {
                bindings[i](value);
            }
        }
    }

    /// <summary>Sets the value without running the bindings (the layout's initial state).</summary>
    public void SetWithoutNotify(bool value) => isOn = value;

    /// <summary>Adds an operation run with the new value on each change.</summary>
    public void BindValueChanged(Action<bool> operation) => bindings.Add(operation);

    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable)
        {
            IsOn = !IsOn;
        }
    }
}
