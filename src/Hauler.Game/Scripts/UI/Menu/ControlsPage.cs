/*
 * Runs the key capture of the controls page, along with its two pad sliders and the reset. A slot
 * button calls BeginCapture, which notes the row, slot and frame and takes the interface's input
 * away; OnFrame then polls for a press, hands it to BindingEditor, saves the bindings and ends the
 * capture. The state is capturingRow: while it is not null the page waits, and only EndCapture
 * clears it and gives the input back. OnDisabled goes through EndCapture too, so hiding the page
 * during a capture does not leave the interface without input.
 */
using System.Globalization;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Input;

namespace Hauler.Game.Scripts.UI.Menu;

/// <summary>
/// The controls page: select a slot of an action and press the key (or pad button) it should take; a key
/// another action of the same group had is swapped and the swap is shown; Esc cancels. Every change is stored
/// and applies at once. Also the pad's stick dead zone and trigger threshold, and a reset to the defaults.
/// </summary>
public sealed class ControlsPage : Component
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PadButton[] AllButtons = Enum.GetValues<PadButton>();

    public List<BindingRow> rows = [];
    public UiButton? btnReset;
    public UiSlider? sliderDeadZone;
    public UiSlider? sliderTrigger;
    public UiLabel? deadZoneText;
    public UiLabel? triggerText;

    /// <summary>The line that asks for a key during a capture and tells what moved after one.</summary>
    public UiLabel? statusText;

    private BindingRow? capturingRow;
    /// <summary>
    /// Index into the row's slots, where RemappableActions.PadSlot means the pad button; −1 while
    /// no capture runs.
    /// </summary>
    private int capturingSlot = -1;
    /// <summary>
    /// Frame on which the capture began; presses count only on later frames.
    /// </summary>
    private long captureFrame;
    /// <summary>
    /// The interface's input, parked here from BeginCapture to EndCapture.
    /// </summary>
    private IUiInput? heldInput;
    private bool handlersAttached;

    /// <summary>True while the page waits for a key or button.</summary>
    public bool Capturing => capturingRow is not null;

    /// <summary>Starts waiting for the key or button of one slot of a row.</summary>
    public void BeginCapture(BindingRow row, int slot)
    {
        ArgumentNullException.ThrowIfNull(row);
        // A second start would store the already emptied ui.Input in heldInput and lose the real
        // one.
        if (Capturing)
        {
            return;
        }

        capturingRow = row;
        capturingSlot = slot;
        captureFrame = SceneObject.Runtime.Clock.FrameCount;

        // The key pressed next belongs to the capture, not to the interface's focus moves and answers.
        var ui = SceneObject.Runtime.GetSystem<UiSystem>();
        heldInput = ui.Input;
        ui.Input = null;
        row.Show(InputDevices.Bindings, slot);
        Status(GameLocalization.GetCL(slot == RemappableActions.PadSlot ? TextIds.PressButton : TextIds.PressKey) + "  " + GameLocalization.GetCL(TextIds.CaptureEscCancels));
    }

    /// <summary>Puts every binding back to the defaults and stores them.</summary>
    public void ResetToDefaults()
    {
        DefaultBindings.Apply(InputDevices.Bindings);
        DesktopSettings.SaveBindings(InputDevices.Bindings);
        ShowRows();
        Status(GameLocalization.GetCL(TextIds.BindingsReset));
    }

    protected override void OnEnabled()
    {
        // Attached once only: a second set of handlers would make one click act twice.
        if (!handlersAttached)
        {
            AttachHandlers();
            handlersAttached = true;
        }

        // Set without notifying, so that showing a stored value does not store and apply it again.
        Required(sliderDeadZone, nameof(sliderDeadZone)).SetValueWithoutNotify(DesktopSettings.PadDeadZone);
        Required(sliderTrigger, nameof(sliderTrigger)).SetValueWithoutNotify(DesktopSettings.TriggerThreshold);
        ShowPadValues();
        ShowRows();
        Status(string.Empty);
    }

    protected override void OnDisabled() => EndCapture();

    protected override void OnFrame()
    {
        // A capture begun on frame 100 first looks at presses on frame 101, so the press that
        // chose the slot is not taken as its new binding.
        if (capturingRow is not { } row || SceneObject.Runtime.Clock.FrameCount <= captureFrame)
        {
            return;
        }

        // Tested before the slot kinds, so Esc also cancels a pad capture and cannot itself be
        // bound here.
        if (InputDevices.WasKeyPressed(Key.Escape))
        {
            EndCapture();
            Status(GameLocalization.GetCL(TextIds.CaptureCancelled));
            return;
        }

        BindingSwap? swap;
        if (capturingSlot == RemappableActions.PadSlot)
        {
            if (PressedButton() is not { } button)
            {
                return;
            }

            swap = BindingEditor.BindButton(InputDevices.Bindings, row.action, button);
        }
        else
        {
            if (PressedKey() is not { } key)
            {
                return;
            }

            swap = BindingEditor.BindKey(InputDevices.Bindings, row.action, capturingSlot, key);
        }

        // Saved and ended only after a successful bind. EndCapture rewrites every row, so a row
        // that lost its key in a swap is shown correctly too.
        DesktopSettings.SaveBindings(InputDevices.Bindings);
        EndCapture();
        ClickSound.Click();
        Status(swap is { } moved ? SwapText(moved) : string.Empty);
    }

    private static string SwapText(BindingSwap swap)
    {
        // An action missing from the remappable list is named by its raw id, and an empty Given is
        // shown as "-".
        var caption = RemappableActions.Find(swap.OtherAction) is { } other ? GameLocalization.GetCL(other.CaptionId) : swap.OtherAction;
        return GameLocalization.GetCL(TextIds.BindingSwapped) + ": " + caption + " = " + (swap.Given.Length > 0 ? swap.Given : "-");
    }

    private static Key? PressedKey()
    {
        // If two keys go down on the same frame, the first in the enum's order wins.
        foreach (var key in AllKeys)
        {
            if (key != Key.None && InputDevices.WasKeyPressed(key))
            {
                return key;
            }
        }

        return null;
    }

    private static PadButton? PressedButton()
    {
        // Any pad may answer, the lowest number first; only the button is returned, not the pad it
        // came from.
        for (var pad = 0; pad < InputSystem.PadCount; pad++)
        {
            foreach (var button in AllButtons)
            {
                if (button != PadButton.None && InputDevices.Gamepad(pad).WasButtonPressed(button))
                {
                    return button;
                }
            }
        }

        return null;
    }

    private void EndCapture()
    {
        // OnDisabled calls this with or without a capture; without this check a null heldInput
        // would replace the interface's live input.
        if (capturingRow is null)
        {
            return;
        }

        // Cleared before ShowRows, so that no row matches it and keeps the capture mark.
        capturingRow = null;
        capturingSlot = -1;
        SceneObject.Runtime.GetSystem<UiSystem>().Input = heldInput;
        heldInput = null;
        ShowRows();
    }

    private void ShowRows()
    {
        foreach (var row in rows)
        {
            row.Show(InputDevices.Bindings, row == capturingRow ? capturingSlot : -1);
        }
    }

    private void ShowPadValues()
    {
        Required(deadZoneText, nameof(deadZoneText)).Text = DesktopSettings.PadDeadZone.ToString("0.00", CultureInfo.InvariantCulture);
        Required(triggerText, nameof(triggerText)).Text = DesktopSettings.TriggerThreshold.ToString("0.00", CultureInfo.InvariantCulture);
    }

    private void Status(string text) => Required(statusText, nameof(statusText)).Text = text;

    private void AttachHandlers()
    {
        foreach (var row in rows)
        {
            for (var slot = 0; slot < row.slotButtons.Count; slot++)
            {
                // Copied inside the loop because the lambda would otherwise share the one loop
                // variable: with three buttons, each would pass slot 3.
                var (target, chosen) = (row, slot);
                row.slotButtons[slot].AddClick(() =>
                {
                    ClickSound.Click();
                    BeginCapture(target, chosen);
                });
            }
        }

        Required(btnReset, nameof(btnReset)).AddClick(() =>
        {
            ClickSound.Click();
            ResetToDefaults();
        });
        // The label is written from the setting after it is stored, not from the slider's own
        // value.
        Required(sliderDeadZone, nameof(sliderDeadZone)).AddValueChanged(value =>
        {
            DesktopSettings.PadDeadZone = value;
            DesktopSettings.ApplyPad();
            ShowPadValues();
        });
        Required(sliderTrigger, nameof(sliderTrigger)).AddValueChanged(value =>
        {
            DesktopSettings.TriggerThreshold = value;
            DesktopSettings.ApplyPad();
            ShowPadValues();
        });
    }

    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException($"ControlsPage on '{Name}': {field} is not set.");
}
