using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.UI;

/// <summary>
/// An on/off switch; its value-changed bindings run whenever the value changes, also from code. Like a
/// button, it takes taps only while interactable and seen, and shows a finger on it at once.
/// </summary>
public sealed class Toggle : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<Action<bool>> bindings = [];
    private readonly PressedLook look = new();
    private bool isOn = true;
    private Graphic? graphic;

    /// <summary>False: taps are ignored.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Drawn only while the switch is on (the "on" look laid over the "off" one).</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowValue();
        }
    }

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
            ShowValue();
            var count = bindings.Count;
            for (var i = 0; i < count && i < bindings.Count; i++)
            {
                bindings[i](value);
            }
        }
    }

    /// <summary>Sets the value without running the bindings (the layout's initial state).</summary>
    public void SetWithoutNotify(bool value)
    {
        isOn = value;
        ShowValue();
    }

    /// <summary>Adds an operation run with the new value on each change.</summary>
    public void BindValueChanged(Action<bool> operation) => bindings.Add(operation);

    /// <inheritdoc/>
    public void OnPointerDown(PointerEvent e)
    {
        if (TakesInput)
        {
            look.Press(this);
        }
    }

    /// <inheritdoc/>
    public void OnPointerUp(PointerEvent e) => look.Release(this);

    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent e)
    {
        if (TakesInput)
        {
            IsOn = !IsOn;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => look.Release(this);

    private bool TakesInput => Interactable && IsActiveAndEnabled && (GetComponent<Graphic>()?.IsSeen ?? true);

    private void ShowValue()
    {
        if (graphic is not null)
        {
            graphic.Enabled = isOn;
        }
    }
}
