namespace Hauler.Game.Scripts.Autopilot;

/// <summary>
/// How a route is driven: the speeds and accelerations the driver allows itself, and the steering geometry of the
/// vehicle (distances in metres along its forward axis from its origin, angles in degrees, speeds in m/s).
/// </summary>
public sealed record RouteFollowerTuning
{
    /// <summary>Speed on straights.</summary>
    public float CruiseSpeed { get; init; } = 13f;

    /// <summary>Slowest speed the driver plans for anywhere but the stop at the end.</summary>
    public float CrawlSpeed { get; init; } = 3f;

    /// <summary>Sideways acceleration allowed in corners; sets the corner speeds.</summary>
    public float LateralAcceleration { get; init; } = 2.5f;

    /// <summary>Braking the driver plans with, before corners and the destination.</summary>
    public float Deceleration { get; init; } = 2f;

    /// <summary>Distance between the front axle and the rear one.</summary>
    public float Wheelbase { get; init; } = 4f;

    /// <summary>Where the rear axle sits along the forward axis (negative: behind the origin).</summary>
    public float RearAxle { get; init; } = -1.8f;

    public float MaxSteerAngle { get; init; } = 35f;

    /// <summary>Share of the full lock the vehicle keeps at <see cref="SteerFadeSpeed"/> and above.</summary>
    public float HighSpeedSteerShare { get; init; } = 0.3f;

    public float SteerFadeSpeed { get; init; } = 25f;

    /// <summary>Distance ahead of the rear axle that is steered at, when standing.</summary>
    public float Lookahead { get; init; } = 7f;

    /// <summary>Extra lookahead per m/s of speed.</summary>
    public float LookaheadPerSpeed { get; init; } = 0.45f;

    /// <summary>Within this distance of the destination the driver stops.</summary>
    public float ArriveDistance { get; init; } = 1.5f;

    /// <summary>Pedal per m/s below the wanted speed.</summary>
    public float ThrottleGain { get; init; } = 0.4f;

    /// <summary>Brake per m/s above the wanted speed.</summary>
    public float BrakeGain { get; init; } = 0.3f;

    /// <summary>Where the vehicle's front sits along the forward axis; obstacles are measured from there.</summary>
    public float FrontOverhang { get; init; } = 3f;

    /// <summary>How far short of a car ahead the vehicle stops.</summary>
    public float ObstacleStandOff { get; init; } = 4f;

    /// <summary>How much farther than its stopping distance the vehicle looks for cars ahead.</summary>
    public float ObstacleMargin { get; init; } = 6f;

    /// <summary>Braking the driver allows itself for a car ahead; firmer than the planned braking.</summary>
    public float ObstacleDeceleration { get; init; } = 4f;

    /// <summary>Brake per m/s above the speed from which the vehicle still stops short of a car ahead.</summary>
    public float ObstacleBrakeGain { get; init; } = 1f;

    /// <summary>Seconds standing behind a car that does not move before the vehicle passes it (or gives up passing).</summary>
    public float PassAfter { get; init; } = 6f;

    /// <summary>How far to the left of the route the vehicle drives while passing: one lane.</summary>
    public float PassOffset { get; init; } = 3.5f;

    /// <summary>How far beyond the passed car the vehicle keeps to the passing line.</summary>
    public float PassLength { get; init; } = 12f;

    /// <summary>
    /// Whether the driver waits short of a junction while a car stands in it or in the room beyond it that the
    /// rig needs, so it never stands across the junction; off for a driver that must never stop for long.
    /// </summary>
    public bool KeepsJunctionsClear { get; init; }

    /// <summary>Room beyond a junction the rig needs to be out of it: its length from the front and the stand-off.</summary>
    public float JunctionExitRoom { get; init; } = 20f;

    /// <summary>How far short of a junction the front stops while the way through it is not clear.</summary>
    public float JunctionStopMargin { get; init; } = 1.5f;

    /// <summary>Seconds standing short of a junction before the driver passes the car beyond it that does not move.</summary>
    public float JunctionPatience { get; init; } = 12f;
}
