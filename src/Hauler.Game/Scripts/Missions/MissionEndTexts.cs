using Hauler.Game.Extensions.MyLocalization.Scripts;

namespace Hauler.Game.Scripts.Missions;

/// <summary>How the game says why a mission ended, in the player's language.</summary>
public static class MissionEndTexts
{
    /// <summary>The text id of <paramref name="reason"/>; a delivery and a run not ended have none (-1).</summary>
    public static int IdOf(MissionEndReason reason) => reason switch
    {
        MissionEndReason.TimeRanOut => TextIds.EndTimeRanOut,
        MissionEndReason.CargoDestroyed => TextIds.EndCargoDestroyed,
        MissionEndReason.ChargeWentOff => TextIds.EndChargeWentOff,
        MissionEndReason.RivalArrivedFirst => TextIds.EndRivalArrivedFirst,
        MissionEndReason.OutOfFuel => TextIds.EndOutOfFuel,
        MissionEndReason.GivenUp => TextIds.EndGivenUp,
        _ => -1,
    };

    /// <summary>The sentence of <paramref name="reason"/>; empty for a delivery or a run not ended.</summary>
    public static string Of(MissionEndReason reason) => GameLocalization.GetCL(IdOf(reason));
}
