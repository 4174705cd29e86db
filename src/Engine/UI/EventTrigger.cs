/*
 * Turns the pointer callbacks of one component into calls on a list of handlers bound at run time.
 * Each callback passes its event to Fire with the matching type, and Fire runs the entries of that
 * type in the order they were added, through Game.Call. Nothing here removes or merges entries, so
 * a handler bound twice runs twice.
 */
using Engine.Input;

namespace Engine.UI;

public enum EventTriggerType { PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick, BeginDrag, Drag, EndDrag, Drop }

/// <summary>Runs bound handlers for chosen pointer events of its object.</summary>
public sealed class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    private readonly List<(EventTriggerType Type, Action<PointerEvent> Call)> _entries = new();

    public void Add(EventTriggerType type, Action<PointerEvent> handler) => _entries.Add((type, handler));
    public void Add(EventTriggerType type, Action handler) => _entries.Add((type, _ => handler()));
    public bool Handles(EventTriggerType type) => _entries.Any(e => e.Type == type);

    private void Fire(EventTriggerType type, PointerEvent e)
    {
        // Loops over a copy because a handler may call Add while the loop runs, and changing a
        // list during its own foreach throws. A handler added that way misses the event being
        // fired.
        foreach (var (t, call) in _entries.ToArray())
            if (t == type) Game.Call(this, () => call(e), type.ToString());
    }

    public void OnPointerEnter(PointerEvent e) => Fire(EventTriggerType.PointerEnter, e);
    public void OnPointerExit(PointerEvent e) => Fire(EventTriggerType.PointerExit, e);
    public void OnPointerDown(PointerEvent e) => Fire(EventTriggerType.PointerDown, e);
    public void OnPointerUp(PointerEvent e) => Fire(EventTriggerType.PointerUp, e);
    public void OnPointerClick(PointerEvent e) => Fire(EventTriggerType.PointerClick, e);
    public void OnBeginDrag(PointerEvent e) => Fire(EventTriggerType.BeginDrag, e);
    public void OnDrag(PointerEvent e) => Fire(EventTriggerType.Drag, e);
    public void OnEndDrag(PointerEvent e) => Fire(EventTriggerType.EndDrag, e);
    public void OnDrop(PointerEvent e) => Fire(EventTriggerType.Drop, e);
}
