using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.UI;

/// <summary>Runs its click bindings when clicked while interactable.</summary>
public sealed class Button : Component, IPointerClickHandler
{
    private readonly List<Action> bindings = [];

    /// <summary>False: clicks are ignored (and the layout may dim it).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Adds an operation run on each click, in binding order.</summary>
    public void Bind(Action operation) => bindings.Add(operation);

    /// <summary>Removes every binding.</summary>
    public void ClearBindings() => bindings.Clear();

    /// <summary>Clicks the button as a tap would.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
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
    public void OnPointerClick(PointerEvent e) => Click();
}
