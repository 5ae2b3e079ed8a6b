using Hauler.Game.Extensions.MyLocalization.Scripts;

namespace Hauler.Game.Scripts.Input;

/// <summary>Every action the player can rebind, in the order the controls page lists them.</summary>
public static class RemappableActions
{
    /// <summary>The keyboard slots an action has on the controls page.</summary>
    public const int KeySlots = 2;

    /// <summary>The slot number of the pad button, after the keyboard slots.</summary>
    public const int PadSlot = KeySlots;

    public static readonly IReadOnlyList<RemappableAction> All =
    [
        new(GameActions.Accelerate, TextIds.ActionAccelerate, ActionGroup.Driving),
        new(GameActions.Brake, TextIds.ActionBrakeReverse, ActionGroup.Driving),
        new(GameActions.SteerLeft, TextIds.ActionSteerLeft, ActionGroup.Driving),
        new(GameActions.SteerRight, TextIds.ActionSteerRight, ActionGroup.Driving),
        new(GameActions.Handbrake, TextIds.ActionHandbrake, ActionGroup.Driving),
        new(GameActions.Camera, TextIds.ActionChangeCamera, ActionGroup.Driving),
        new(GameActions.Map, TextIds.ActionOpenMap, ActionGroup.Driving),
        new(GameActions.Pause, TextIds.Pause, ActionGroup.Driving),
        new(GameActions.Recover, TextIds.ActionRecover, ActionGroup.Driving),
        new(GameActions.Confirm, TextIds.ActionConfirm, ActionGroup.Interface),
        new(GameActions.Cancel, TextIds.Back, ActionGroup.Interface),
        new(GameActions.FocusUp, TextIds.ActionFocusUp, ActionGroup.Interface),
        new(GameActions.FocusDown, TextIds.ActionFocusDown, ActionGroup.Interface),
        new(GameActions.FocusLeft, TextIds.ActionFocusLeft, ActionGroup.Interface),
        new(GameActions.FocusRight, TextIds.ActionFocusRight, ActionGroup.Interface),
        new(GameActions.Screenshot, TextIds.ActionScreenshot, ActionGroup.Interface),
        new(GameActions.PhotoMode, TextIds.PhotoMode, ActionGroup.Interface),
    ];

    /// <summary>The entry of an action, or null for one the page does not list.</summary>
    public static RemappableAction? Find(string action)
    {
        foreach (var entry in All)
        {
            if (entry.Action == action)
            {
                return entry;
            }
        }

        return null;
    }
}
