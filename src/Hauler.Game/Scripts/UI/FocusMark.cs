using Hauler.Engine.Core;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.UI;

/// <summary>Shows its mark (a frame round the control) while the keys or the pad have the control focused.</summary>
public sealed class FocusMark : Component
{
    public SceneObject? mark;

    private UiSelectable? control;

    protected override void OnCreated() => control = GetComponent<UiSelectable>();

    protected override void OnAfterFrame()
    {
        if (mark is null || control is null)
        {
            return;
        }

        var focused = control.State == UiSelectableState.Focused;
        if (mark.ActiveSelf != focused)
        {
            mark.SetActive(focused);
        }
    }
}
