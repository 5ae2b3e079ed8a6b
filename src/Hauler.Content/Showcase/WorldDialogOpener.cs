using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Showcase;

/// <summary>
/// Opens a result dialog of the world on a number key: 1 the current mission done (and paid), 2 failed (each
/// press for the next reason a mission can fail for), 3 every mission done, 4 out of fuel, 5 in debt; 6 knocks
/// the cargo, so a completion shows its condition.
/// </summary>
public sealed class WorldDialogOpener : Component
{
    /// <summary>How hard key 6 knocks the cargo.</summary>
    public const int Knock = 13;

    private static readonly MissionEndReason[] Failures =
    [
        MissionEndReason.TimeRanOut, MissionEndReason.CargoDestroyed, MissionEndReason.ChargeWentOff, MissionEndReason.RivalArrivedFirst,
    ];

    private int failures;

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
            Mission.cMission?.FMission(Failures[failures++ % Failures.Length]);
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
        else if (InputDevices.WasKeyPressed(Key.Digit6))
        {
            Mission.cMission?.SetCargoDamage(Knock);
        }
    }
}
