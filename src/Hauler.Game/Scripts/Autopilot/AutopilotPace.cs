namespace Hauler.Game.Scripts.Autopilot;

/// <summary>How the autopilot drives a kind of cargo: shares of the truck's own cruise speed, cornering and braking.</summary>
public readonly record struct AutopilotPace(float Cruise, float Cornering, float Braking)
{
    /// <summary>The truck's own pace.</summary>
    public static readonly AutopilotPace Own = new(1f, 1f, 1f);

    /// <summary>The truck's driving figures at this pace.</summary>
    public RouteFollowerTuning Apply(RouteFollowerTuning truck) => truck with
    {
        CruiseSpeed = truck.CruiseSpeed * Cruise,
        LateralAcceleration = truck.LateralAcceleration * Cornering,
        Deceleration = truck.Deceleration * Braking,
    };
}
