namespace Hauler.Engine.UI;

/// <summary>The pointer events the interface sends.</summary>
internal enum PointerEventKind
{
    Down,
    Up,
    Click,
    Drag,
    EndDrag,
}
