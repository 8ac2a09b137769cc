/*
 * Passes each pointer callback to Record, which adds a line to the recorder's own Events and, if a
 * test has set one, to a Journal shared with other objects, where it shows the order between them.
 */
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Tests.Input;

/// <summary>Takes every pointer event and writes "Kind current-target" lines.</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IDragHandler, IPointerEnterHandler, IPointerOverHandler, IPointerExitHandler
{
    public List<string> Events { get; } = [];

    public List<string>? Journal { get; set; }

    public PointerEvent? LastClick { get; private set; }

    /// <summary>
    /// The added space makes the kind match as a whole word, with case.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + " ", StringComparison.Ordinal));

    public void OnPointerDown(PointerEvent e) => Record("Down", e);

    public void OnPointerUp(PointerEvent e) => Record("Up", e);

    public void OnPointerClick(PointerEvent e)
    {
        Record("Click", e);
        LastClick = e;
    }

    public void OnDrag(PointerEvent e) => Record("Drag", e);

    public void OnPointerEnter(PointerEvent e) => Record("Enter", e);

    public void OnPointerOver(PointerEvent e) => Record("Over", e);

    public void OnPointerExit(PointerEvent e) => Record("Exit", e);

    private void Record(string kind, PointerEvent e)
    {
        // The name is that of the event's current target, which need not be this object; "-"
        // stands for no target.
        var line = $"{kind} {e.CurrentTarget?.Name ?? "-"}";
        Events.Add(line);
        Journal?.Add(line);
    }
}
