using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.UI;

/// <summary>
/// Sends the pointer's events. The topmost element under the pointer that takes it is hit; each event goes
/// to the nearest object, from the hit upward, with a component that accepts that kind of event. Pointer up,
/// drag and end drag go to the objects chosen at pointer down, wherever the pointer is; a click goes to the
/// pressed object when the pointer is released over it.
/// </summary>
internal sealed class PointerRouter
{
    private readonly UiPointerEvent pointer = new();
    private Vector2 lastPosition;
    private Vector2 pressPosition;
    private bool dragging;

    public bool Held { get; private set; }

    public float DragThreshold { get; set; } = 5f;

    public bool OverInterface { get; private set; }

    public SceneObject? PressObject { get; private set; }

    public SceneObject? DragObject { get; private set; }

    public SceneObject? HoverObject { get; private set; }

    public void Route(UiTree tree, IUiInput input)
    {
        var position = input.PointerPosition;
        var held = input.PointerHeld;
        var delta = position - lastPosition;
        var hitIndex = tree.HitTest(position);
        var hit = hitIndex >= 0 ? tree[hitIndex].Object : null;
        OverInterface = hit is not null;
        HoverObject = NearestSelectable(hit);

        if (held && !Held)
        {
            PressObject = NearestReceiver(hit, PointerEventKind.Down, PointerEventKind.Click);
            DragObject = NearestReceiver(hit, PointerEventKind.Drag, PointerEventKind.Drag);
            pressPosition = position;
            dragging = false;
            Send(PressObject, PointerEventKind.Down, position, delta);
        }
        else if (held)
        {
            if (DragObject is not null && !dragging && Vector2.Distance(position, pressPosition) >= DragThreshold)
            {
                dragging = true;
            }

            if (dragging && delta != Vector2.Zero)
            {
                Send(DragObject, PointerEventKind.Drag, position, delta);
            }
        }
        else if (Held)
        {
            Send(PressObject, PointerEventKind.Up, position, delta);
            if (PressObject is not null && NearestReceiver(hit, PointerEventKind.Click, PointerEventKind.Click) == PressObject)
            {
                Send(PressObject, PointerEventKind.Click, position, delta);
            }

            if (dragging)
            {
                Send(DragObject, PointerEventKind.EndDrag, position, delta);
            }

            PressObject = null;
            DragObject = null;
            dragging = false;
        }

        Held = held;
        lastPosition = position;
    }

    /// <summary>
    /// Forgets the scene's objects. A pointer still held stays held, so the new scene sees no press until it
    /// is released and pressed again.
    /// </summary>
    public void Reset()
    {
        PressObject = null;
        DragObject = null;
        HoverObject = null;
        dragging = false;
        OverInterface = false;
    }

    private void Send(SceneObject? target, PointerEventKind kind, Vector2 position, Vector2 delta)
    {
        if (target is null || !target.ActiveInHierarchy)
        {
            return;
        }

        pointer.Set(position, delta, pressPosition);
        var components = target.Components;
        for (var i = 0; i < components.Count && !pointer.Used; i++)
        {
            if (components[i] is IPointerReceiver receiver && components[i].IsActiveAndEnabled && receiver.Accepts(kind))
            {
                receiver.Receive(kind, pointer);
            }
        }
    }

    private static SceneObject? NearestReceiver(SceneObject? hit, PointerEventKind kind, PointerEventKind orKind)
    {
        for (var current = hit; current is not null; current = current.Parent)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerReceiver receiver && components[i].IsActiveAndEnabled && (receiver.Accepts(kind) || receiver.Accepts(orKind)))
                {
                    return current;
                }
            }
        }

        return null;
    }

    private static SceneObject? NearestSelectable(SceneObject? hit)
    {
        for (var current = hit; current is not null; current = current.Parent)
        {
            if (current.GetComponent<UiSelectable>() is { IsActiveAndEnabled: true })
            {
                return current;
            }
        }

        return null;
    }
}
