using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Showcase;

/// <summary>
/// Opens a result dialog of the world on a number key: 1 the current mission done (and paid), 2 failed on the clock,
/// 3 every mission done, 4 out of fuel, 5 in debt.
/// </summary>
public sealed class WorldDialogOpener : Component
{
    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (UIWorld.uiWorld is not { } ui)
        {
            return;
        }

        if (InputDevices.WasKeyPressed(Key.Digit1))
        {
            Mission.cMission?.DoneMission();
        }
        else if (InputDevices.WasKeyPressed(Key.Digit2))
        {
            Mission.cMission?.FMission(MissionEndReason.TimeRanOut);
        }
        else if (InputDevices.WasKeyPressed(Key.Digit3))
        {
            ui.ShowGameDone();
        }
        else if (InputDevices.WasKeyPressed(Key.Digit4))
        {
            ui.ShowNoFuel();
        }
        else if (InputDevices.WasKeyPressed(Key.Digit5))
        {
            ui.ShowNoM();
        }
    }
}
