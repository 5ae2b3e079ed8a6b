using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Scripts.Autopilot;

/// <summary>
/// Drives a vehicle along a route by its controls only: steers the rear axle toward a point ahead on the route
/// (further ahead the faster it goes), holds a speed that lets it take each corner and brake in time for the
/// next one, and stops at the destination with the handbrake on. Given an obstacle finder, it also brakes for a
/// car ahead on its route so as to stop short of it, and after standing long behind one that does not move it
/// passes it on the left. Told to keep junctions clear, it waits short of a junction while a car stands in it or
/// in the room the rig needs beyond it, so that it never stands across the junction in the way of the cross traffic.
/// </summary>
public sealed class RouteFollower
{
    private const float StandingSpeed = 0.4f;
    private const float ProjectionWindow = 25f;
    private const float CurvatureSpan = 3f;

    /// <summary>Closer than this beyond the stand-off, a car ahead counts as blocking the way.</summary>
    private const float BlockedClearance = 2f;

    private readonly RouteFollowerTuning tuning;
    private readonly float[] plannedSpeed;
    private readonly IRouteObstacles? obstacles;
    private int segment;
    private float blockedSeconds;
    private float passUntil;
    private float junctionWait;
    private float givenUpJunction = float.NegativeInfinity;

    public RouteFollower(DrivingRoute route, RouteFollowerTuning tuning, IRouteObstacles? obstacles = null)
    {
        Route = route;
        this.tuning = tuning;
        this.obstacles = obstacles;
        plannedSpeed = PlanSpeeds(route, tuning);
    }

    public DrivingRoute Route { get; }

    /// <summary>How far along the route the vehicle is, at its last update.</summary>
    public float Progress { get; private set; }

    /// <summary>Route distance left to the destination, at the last update.</summary>
    public float Remaining => MathF.Max(0f, Route.Length - Progress);

    /// <summary>The vehicle has stopped at the destination.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Distance from the vehicle's front to the nearest car ahead on its way, at the last update; infinity when clear.</summary>
    public float ObstacleGap { get; private set; } = float.PositiveInfinity;

    /// <summary>The vehicle is passing a car that blocked its lane, on a line to the left of the route.</summary>
    public bool Passing => passUntil > 0f;

    /// <summary>The vehicle is held short of a junction whose way through is not clear, at the last update.</summary>
    public bool WaitingForJunction { get; private set; }

    /// <summary>The speed planned at a distance along the route: cruise, slower in corners and toward the end.</summary>
    public float PlannedSpeedAt(float s)
    {
        var i = Math.Clamp((int)(s / Route.Length * (plannedSpeed.Length - 1)), 0, plannedSpeed.Length - 1);
        return plannedSpeed[i];
    }

    /// <summary>
    /// The controls for this step, given the vehicle's position, its forward direction and its speed along it
    /// (m/s, negative when reversing); <paramref name="deltaTime"/> is the time since the last update.
    /// </summary>
    public DrivingInput Update(Vector3 position, Vector3 forward, float speed, float deltaTime = Clock.FixedDeltaTime)
    {
        var ground = new Vector2(position.X, position.Z);
        var heading = new Vector2(forward.X, forward.Z);
        heading = heading.LengthSquared() > 1e-6f ? Vector2.Normalize(heading) : Vector2.UnitY;
        Progress = MathF.Max(Progress, Route.Project(ground, segment, ProjectionWindow, out segment));

        var remaining = Vector2.Distance(ground, Route.Destination);
        if (Arrived || (remaining < tuning.ArriveDistance && Remaining < tuning.ArriveDistance * 2f) || Progress >= Route.Length)
        {
            return Stop(speed);
        }

        var steering = Steer(ground, heading, speed);
        var wanted = MathF.Min(PlannedSpeedAt(Progress + 2f), MathF.Sqrt(2f * tuning.Deceleration * MathF.Max(0f, Remaining - tuning.ArriveDistance * 0.5f)) + 0.5f);
        var forObstacle = MathF.Min(SpeedForObstacle(speed, deltaTime), SpeedForJunction(speed, deltaTime));
        var brakeGain = forObstacle < wanted ? tuning.ObstacleBrakeGain : tuning.BrakeGain;
        wanted = MathF.Min(wanted, forObstacle);
        var error = wanted - speed;
        if (error >= 0f && wanted > 0f)
        {
            return new DrivingInput(steering, Math.Clamp(error * tuning.ThrottleGain, 0f, 1f), 0f, 0f);
        }

        var brake = wanted > 0f ? Math.Clamp(-error * brakeGain, 0f, 1f) : 1f;
        return speed > StandingSpeed ? new DrivingInput(steering, 0f, brake, 0f) : new DrivingInput(steering, 0f, 0f, brake);
    }

    private DrivingInput Stop(float speed)
    {
        if (MathF.Abs(speed) < StandingSpeed)
        {
            Arrived = true;
            return new DrivingInput(0f, 0f, 0f, 1f);
        }

        return speed > 0f ? new DrivingInput(0f, 0f, 1f, 0.5f) : new DrivingInput(0f, 0f, 0f, 1f);
    }

    /// <summary>
    /// The speed from which the vehicle still stops short of the car ahead; also starts a pass after standing
    /// behind one for long, and ends it past the car or when the passing line is blocked for long too.
    /// </summary>
    private float SpeedForObstacle(float speed, float deltaTime)
    {
        if (obstacles is null)
        {
            return float.PositiveInfinity;
        }

        if (Passing && Progress >= passUntil)
        {
            passUntil = 0f;
        }

        var range = tuning.ObstacleStandOff + tuning.ObstacleMargin + (speed * speed / (2f * tuning.ObstacleDeceleration));
        ObstacleGap = obstacles.DistanceAhead(Route, Progress + tuning.FrontOverhang, range, Passing ? tuning.PassOffset : 0f);
        var clearance = ObstacleGap - tuning.ObstacleStandOff;
        blockedSeconds = clearance < BlockedClearance && MathF.Abs(speed) < StandingSpeed ? blockedSeconds + deltaTime : 0f;
        if (blockedSeconds >= tuning.PassAfter)
        {
            blockedSeconds = 0f;
            passUntil = Passing ? 0f : Progress + tuning.FrontOverhang + ObstacleGap + tuning.PassLength;
        }

        return clearance <= 0f ? 0f : MathF.Sqrt(2f * tuning.ObstacleDeceleration * clearance);
    }

    /// <summary>
    /// The speed from which the vehicle still stops short of the next junction while the way through it is not
    /// clear; no limit once its front is in the junction or when it could no longer stop short of it. After waiting
    /// <see cref="RouteFollowerTuning.JunctionPatience"/> for a car that does not move, it passes the car.
    /// </summary>
    private float SpeedForJunction(float speed, float deltaTime)
    {
        var waiting = WaitingForJunction;
        WaitingForJunction = false;
        var stopping = MathF.Max(0f, speed) * MathF.Max(0f, speed) / (2f * tuning.ObstacleDeceleration);
        if (!tuning.KeepsJunctionsClear || obstacles is null || Passing || NextJunction(stopping + tuning.ObstacleMargin) is not { } junction)
        {
            return float.PositiveInfinity;
        }

        var front = Progress + tuning.FrontOverhang;
        var clearance = junction.From - front - tuning.JunctionStopMargin;
        var through = junction.To - junction.From + tuning.JunctionExitRoom;
        var car = obstacles.DistanceAhead(Route, junction.From, through, 0f);
        if ((!waiting && clearance < stopping) || float.IsPositiveInfinity(car))
        {
            junctionWait = 0f;
            return float.PositiveInfinity;
        }

        junctionWait = MathF.Abs(speed) < StandingSpeed ? junctionWait + deltaTime : junctionWait;
        if (junctionWait >= tuning.JunctionPatience)
        {
            // The car does not move: it is passed on the left, through the junction, rather than waited behind in it.
            givenUpJunction = junction.From;
            junctionWait = 0f;
            passUntil = junction.From + car + tuning.PassLength;
            return float.PositiveInfinity;
        }

        WaitingForJunction = true;
        return clearance <= 0f ? 0f : MathF.Sqrt(2f * tuning.ObstacleDeceleration * clearance);
    }

    /// <summary>The next junction the front has not reached, within <paramref name="look"/> metres of it, unless given up on.</summary>
    private RouteSpan? NextJunction(float look)
    {
        var front = Progress + tuning.FrontOverhang;
        foreach (var junction in Route.Junctions)
        {
            if (junction.To <= front)
            {
                continue;
            }

            var ahead = junction.From > front && junction.From - front <= look + tuning.JunctionStopMargin;
            return ahead && junction.From > givenUpJunction ? junction : null;
        }

        return null;
    }

    private float Steer(Vector2 ground, Vector2 heading, float speed)
    {
        var rear = ground + (heading * tuning.RearAxle);
        var lookahead = tuning.Lookahead + (tuning.LookaheadPerSpeed * MathF.Max(0f, speed));
        var target = TrafficAhead.Beside(Route, Progress + tuning.RearAxle + lookahead, Passing ? tuning.PassOffset : 0f);
        var toTarget = target - rear;
        var bearing = MathF.Atan2(toTarget.X, toTarget.Y) - MathF.Atan2(heading.X, heading.Y);
        bearing = MathF.Atan2(MathF.Sin(bearing), MathF.Cos(bearing));
        var distance = MathF.Max(toTarget.Length(), 1f);
        var wheelAngle = MathF.Atan(2f * tuning.Wheelbase * MathF.Sin(bearing) / distance) * MathX.Rad2Deg;
        var fullLock = tuning.MaxSteerAngle * MathX.Lerp(1f, tuning.HighSpeedSteerShare, MathF.Abs(speed) / MathF.Max(0.1f, tuning.SteerFadeSpeed));
        return Math.Clamp(wheelAngle / fullLock, -1f, 1f);
    }

    /// <summary>Speeds at each metre of the route: what the corner allows, lowered so braking reaches every later limit and the stop.</summary>
    private static float[] PlanSpeeds(DrivingRoute route, RouteFollowerTuning tuning)
    {
        var count = Math.Max(2, (int)MathF.Ceiling(route.Length) + 1);
        var step = route.Length / (count - 1);
        var speeds = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = i * step;
            var before = route.PointAt(s - CurvatureSpan);
            var here = route.PointAt(s);
            var after = route.PointAt(s + CurvatureSpan);
            var turn = MathF.Abs(SignedAngle(here - before, after - here));
            var curvature = turn / CurvatureSpan;
            var cornerSpeed = curvature > 1e-4f ? MathF.Sqrt(tuning.LateralAcceleration / curvature) : tuning.CruiseSpeed;
            speeds[i] = Math.Clamp(cornerSpeed, tuning.CrawlSpeed, tuning.CruiseSpeed);
        }

        speeds[^1] = 0f;
        for (var i = count - 2; i >= 0; i--)
        {
            speeds[i] = MathF.Min(speeds[i], MathF.Sqrt((speeds[i + 1] * speeds[i + 1]) + (2f * tuning.Deceleration * step)));
        }

        return speeds;
    }

    private static float SignedAngle(Vector2 a, Vector2 b) => MathF.Atan2((a.X * b.Y) - (a.Y * b.X), Vector2.Dot(a, b));
}
