using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Input;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Interface;

/// <summary>
/// Small key caps inside buttons that name the key (or pad button) that also presses them: the caps follow the
/// bindings and the device used last.
/// </summary>
public static class KeyCaps
{
    private static readonly Vector2 CapSize = new(74f, 24f);
    private static readonly Vector2 BelowSize = new(70f, 20f);

    /// <summary>
    /// A cap naming the action's key: in the button's lower right corner, or for a small icon button
    /// (<paramref name="below"/>) centred just under it.
    /// </summary>
    public static UiLabel Add(UiButton button, string action, bool below = false)
    {
        ArgumentNullException.ThrowIfNull(button);
        var cap = new SceneObject("KeyCap", button.SceneObject);
        cap.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = below ? new Vector2(0.5f, 1f) : Vector2.One;
            r.AnchorMax = r.AnchorMin;
            r.Pivot = below ? new Vector2(0.5f, 0f) : Vector2.One;
            r.AnchoredPosition = below ? new Vector2(0f, 3f) : new Vector2(-4f, -3f);
            r.Size = below ? BelowSize : CapSize;
        });
        cap.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.DimColor;
            i.CornerRadius = 6f;
            i.ReceivesPointer = false;
        });
        var text = new SceneObject("KeyName", cap);
        text.AddComponent<UiRect>(r => r.FillParent());
        var label = text.AddComponent<UiLabel>(l =>
        {
            l.FontSize = below ? 13f : 15f;
            l.Color = Widgets.TextColor;
            l.HorizontalAlignment = UiHorizontalAlignment.Center;
            l.VerticalAlignment = UiVerticalAlignment.Middle;
            l.Wrap = false;
        });
        text.AddComponent<KeyPromptLabel>(p => p.action = action);
        return label;
    }

    /// <summary>Caps on every dialog's main button (confirm) and back button (back) built so far in the scene.</summary>
    public static void AddToDialogs()
    {
        foreach (var dialog in SceneObject.FindComponents<UiDialog>(includeInactive: true))
        {
            if (dialog.MainButton is { } main && main != dialog.BackButton)
            {
                Add(main, GameActions.Confirm);
            }

            if (dialog.BackButton is { } back)
            {
                Add(back, GameActions.Cancel);
            }
        }
    }
}
