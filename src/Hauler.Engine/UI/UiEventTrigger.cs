using Hauler.Engine.Core;

namespace Hauler.Engine.UI;

/// <summary>
/// Pointer handlers set in code: pointer down, pointer up, drag and end drag. Drag events go to the element
/// that got the pointer down, wherever the pointer moves; end drag comes on release only after a drag. The
/// handlers of one event run in the order they were added until one marks the event used.
/// </summary>
public sealed class UiEventTrigger : Component, IPointerReceiver
{
    private readonly HandlerList<Action<UiPointerEvent>> down = new();
    private readonly HandlerList<Action<UiPointerEvent>> up = new();
    private readonly HandlerList<Action<UiPointerEvent>> drag = new();
    private readonly HandlerList<Action<UiPointerEvent>> endDrag = new();

    /// <summary>Adds a handler for the pointer going down on the element.</summary>
    public void AddPointerDown(Action<UiPointerEvent> handler) => down.Add(handler);

    /// <summary>Adds a handler for the pointer being released after it went down on the element.</summary>
    public void AddPointerUp(Action<UiPointerEvent> handler) => up.Add(handler);

    /// <summary>Adds a handler for each frame the pointer moves while held after going down on the element.</summary>
    public void AddDrag(Action<UiPointerEvent> handler) => drag.Add(handler);

    /// <summary>Adds a handler for the release that ends a drag.</summary>
    public void AddEndDrag(Action<UiPointerEvent> handler) => endDrag.Add(handler);

    /// <summary>Removes every handler of every event.</summary>
    public void RemoveAllHandlers()
    {
        down.Clear();
        up.Clear();
        drag.Clear();
        endDrag.Clear();
    }

    bool IPointerReceiver.Accepts(PointerEventKind kind) => kind != PointerEventKind.Click;

    void IPointerReceiver.Receive(PointerEventKind kind, UiPointerEvent pointer)
    {
        var handlers = kind switch
        {
            PointerEventKind.Down => down.Items,
            PointerEventKind.Up => up.Items,
            PointerEventKind.Drag => drag.Items,
            PointerEventKind.EndDrag => endDrag.Items,
            _ => Array.Empty<Action<UiPointerEvent>>(),
        };

        foreach (var handler in handlers)
        {
            if (pointer.Used)
            {
                return;
            }

            UiGuard.Run(this, handler, pointer);
        }
    }
}
