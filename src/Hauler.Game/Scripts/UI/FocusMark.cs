using Hauler.Engine.Core;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.UI;

/// <summary>Shows its mark (a frame round the control) while the keys or the pad have the control focused.</summary>
public sealed class FocusMark : Component
{
    public SceneObject? mark;

    private UiSelectable? control;
    private UiSystem? ui;

    protected override void OnCreated()
    {
        control = GetComponent<UiSelectable>();
        ui = SceneObject.Runtime.GetSystem<UiSystem>();
    }

    protected override void OnAfterFrame()
    {
        if (mark is null || control is null || ui is null)
        {
            return;
        }

        // Marked even under the pointer: the frame says where Enter and the pad's A go.
        var focused = ReferenceEquals(ui.Focused, control);
        if (mark.ActiveSelf != focused)
        {
            mark.SetActive(focused);
        }
    }
}
