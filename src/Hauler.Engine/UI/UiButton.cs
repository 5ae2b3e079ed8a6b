namespace Hauler.Engine.UI;

/// <summary>
/// A button: a click (pointer down and released over the same button), confirm on a dialog that names it,
/// or confirm while it is focused runs its click handlers in the order they were added. A non-interactable
/// button still takes the pointer but does not click.
/// </summary>
public sealed class UiButton : UiSelectable, IPointerReceiver
{
    private readonly HandlerList<Action> clicks = new();

    /// <summary>Number of click handlers attached.</summary>
    public int ClickHandlerCount => clicks.Items.Length;

    /// <summary>Adds a click handler.</summary>
    public void AddClick(Action handler) => clicks.Add(handler);

    /// <summary>Removes every click handler.</summary>
    public void RemoveAllClicks() => clicks.Clear();

    /// <summary>Clicks the button as the player would: nothing happens unless it is interactable and running.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        foreach (var handler in clicks.Items)
        {
            UiGuard.Run(this, handler);
        }
    }

    internal override bool Submit()
    {
        Click();
        return true;
    }

    bool IPointerReceiver.Accepts(PointerEventKind kind) => kind == PointerEventKind.Click;

    void IPointerReceiver.Receive(PointerEventKind kind, UiPointerEvent pointer) => Click();
}
