namespace Hauler.Game.Scripts.Missions;

/// <summary>Why a mission ended; <see cref="None"/> while it has not.</summary>
public enum MissionEndReason
{
    None = 0,
    Delivered,
    TimeRanOut,
    CargoDestroyed,
    ChargeWentOff,
    RivalArrivedFirst,
    OutOfFuel,
    GivenUp,
}
