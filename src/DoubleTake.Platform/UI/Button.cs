using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.UI;

/// <summary>
/// Runs its click bindings when clicked while interactable and seen: a button drawn at no size, or
/// fully transparent, takes no clicks. A finger on it shows it pressed at once.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<Action> bindings = [];
    private readonly PressedLook look = new();

    /// <summary>False: clicks are ignored (and the layout may dim it).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Adds an operation run on each click, in binding order.</summary>
    public void Bind(Action operation) => bindings.Add(operation);

    /// <summary>Removes every binding.</summary>
    public void ClearBindings() => bindings.Clear();

    /// <summary>Clicks the button as a tap would.</summary>
    public void Click()
    {
        if (!TakesInput)
        {
            return;
        }

        // Bindings may change the list (a panel rebinding its own button); run a stable copy's worth.
        var count = bindings.Count;
        for (var i = 0; i < count && i < bindings.Count; i++)
        {
            bindings[i]();
        }
    }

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
    public void OnPointerClick(PointerEvent e) => Click();

    /// <inheritdoc/>
    protected internal override void OnDisable() => look.Release(this);

    // A button without a graphic of its own has no look to judge by.
    private bool TakesInput => Interactable && IsActiveAndEnabled && (GetComponent<Graphic>()?.IsSeen ?? true);
}
