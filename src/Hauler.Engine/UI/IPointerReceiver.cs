namespace Hauler.Engine.UI;

/// <summary>A component that takes pointer events of some kinds; the kinds it accepts it also swallows.</summary>
internal interface IPointerReceiver
{
    bool Accepts(PointerEventKind kind);

    void Receive(PointerEventKind kind, UiPointerEvent pointer);
}
