using System.Numerics;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Scripts.Guidance;

/// <summary>
/// The way from a vehicle to its target along the lanes: planned when the target is set or moves, followed as the
/// vehicle drives (how far along it is, how far off it), and planned again from where the vehicle is once it has
/// been off the way for a moment, so a wrong turn gets a new way within a second.
/// </summary>
public sealed class RouteTracker(IRoutePlanner planner)
{
    /// <summary>Metres from the way beyond which the vehicle counts as off it: a lane or two aside is still on it.</summary>
    public const float OffRouteDistance = 12f;

    /// <summary>World seconds off the way before it is planned again, so a swerve round a car keeps the way.</summary>
    public const float OffRouteSeconds = 0.3f;

    /// <summary>World seconds between attempts while the roads do not connect the vehicle to the target.</summary>
    public const float RetrySeconds = 0.5f;

    /// <summary>Metres the target may move before the way is planned again.</summary>
    private const float TargetMoved = 2f;

    /// <summary>Metres behind the last position along the way that the next look starts from, so backing up is followed.</summary>
    private const float LookBack = 10f;

    /// <summary>Metres ahead of that where the vehicle is looked for.</summary>
    private const float LookAhead = 50f;

    private int segment;
    private float offFor;
    private float retryIn;
    private int turnVersion = -1;
    private float turnAt;
    private TurnKind turnKind;

    /// <summary>The way being shown and driven, or null with no target or no road to it.</summary>
    public DrivingRoute? Route { get; private set; }

    /// <summary>Where the way leads, or null.</summary>
    public Vector3? Target { get; private set; }

    /// <summary>How far along the way the vehicle is, in metres.</summary>
    public float Progress { get; private set; }

    /// <summary>The metres between the vehicle and the nearest point of the way, at the last update.</summary>
    public float Offset { get; private set; }

    /// <summary>Route metres left to the target.</summary>
    public float Remaining => Route is null ? 0f : MathF.Max(0f, Route.Length - Progress);

    /// <summary>Grows by one whenever the way changes (a new one, or none); a drawing of the way is out of date when this moved on.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The next turn from where the vehicle is, or null without a way. It is read off the way again only once the
    /// vehicle has reached the last one found, or the way changed.
    /// </summary>
    public RouteTurn? NextTurn
    {
        get
        {
            if (Route is null)
            {
                return null;
            }

            if (turnVersion != Version || Progress > turnAt)
            {
                var turn = TurnFinder.Next(Route, Progress);
                (turnVersion, turnAt, turnKind) = (Version, Progress + turn.Distance, turn.Kind);
            }

            return new RouteTurn(turnKind, MathF.Max(0f, turnAt - Progress));
        }
    }

    /// <summary>
    /// Follows the vehicle at <paramref name="position"/>, facing compass <paramref name="yaw"/> degrees, toward
    /// <paramref name="target"/> (none clears the way) over <paramref name="deltaTime"/> world seconds; true when
    /// the way changed.
    /// </summary>
    public bool Update(Vector3 position, float yaw, Vector3? target, float deltaTime)
    {
        if (target is not { } to)
        {
            var had = Route is not null;
            Clear();
            return had;
        }

        if (Target is not { } aimed || Vector3.DistanceSquared(aimed, to) > TargetMoved * TargetMoved)
        {
            Target = to;
            retryIn = 0f;
            return Plan(position, yaw);
        }

        if (Route is null)
        {
            retryIn -= deltaTime;
            return retryIn <= 0f && Plan(position, yaw);
        }

        Follow(position);
        offFor = Offset > OffRouteDistance ? offFor + deltaTime : 0f;
        return offFor >= OffRouteSeconds && Plan(position, yaw);
    }

    /// <summary>Plans the way to the target again from the vehicle's pose now (after it was put back on the road); true when one was found.</summary>
    public bool Plan(Vector3 position, float yaw)
    {
        offFor = 0f;
        segment = 0;
        Progress = 0f;
        Offset = 0f;
        SetRoute(Target is { } to ? planner.Plan(position, yaw, to) : null);
        if (Route is null)
        {
            retryIn = RetrySeconds;
            return false;
        }

        Follow(position);
        return true;
    }

    /// <summary>Forgets the target and the way.</summary>
    public void Clear()
    {
        SetRoute(null);
        Target = null;
        Progress = 0f;
        Offset = 0f;
        offFor = 0f;
    }

    private void SetRoute(DrivingRoute? route)
    {
        Version += route == Route ? 0 : 1;
        Route = route;
    }

    private void Follow(Vector3 position)
    {
        var route = Route!;
        var ground = new Vector2(position.X, position.Z);
        var from = segment;
        while (from > 0 && route.AlongAt(from) > Progress - LookBack)
        {
            from--;
        }

        Progress = route.Project(ground, from, LookBack + LookAhead, out segment);
        Offset = Vector2.Distance(ground, route.PointAt(Progress));
    }
}
