using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Scripts.Guidance;

/// <summary>
/// The world's one way to go: from the truck to the running mission's destination, in free ride to the offer the
/// truck heads for, or to a stop on the way (a fuel station) while one is set. The maps draw it, the turn hint
/// reads it and the autopilot drives it, so all three always agree.
/// </summary>
public sealed class RouteGuide : Component
{
    /// <summary>World seconds between looks at which offer the truck heads for (a way planned to each).</summary>
    private const float OfferLookSeconds = 3f;

    /// <summary>Another offer takes over only when its drive is this much shorter, so the way does not flicker between two.</summary>
    private const float OfferSwitchShare = 0.75f;

    public IRoutePlanner? planner;

    private RouteTracker? tracker;
    private SceneObject? offer;
    private float offerLookIn;

    public static RouteGuide? Current => WorldSession.Current.Route;

    /// <summary>The way, its target and the truck's place on it.</summary>
    public RouteTracker Tracker => tracker ??= new RouteTracker(planner ?? throw new InvalidOperationException($"RouteGuide on '{Name}': planner is not set."));

    /// <summary>A stop on the way to the destination; while set, the way leads there instead.</summary>
    public Vector3? Stop { get; set; }

    /// <summary>Plans the way again from where the truck stands now: after it was put back on the road, or backed off what held it.</summary>
    public void Replan()
    {
        if (PlayerCar.playerCarGo is { } truck)
        {
            Tracker.Plan(truck.Transform.Position, MathX.ToEuler(truck.Transform.Rotation).Y);
        }
    }

    protected override void OnCreated() => WorldSession.Current.Route = this;

    protected override void OnFrame()
    {
        if (PlayerCar.playerCarGo is not { } truck)
        {
            Tracker.Clear();
            return;
        }

        var transform = truck.Transform;
        Tracker.Update(transform.Position, MathX.ToEuler(transform.Rotation).Y, Stop ?? Target(transform), Clock.DeltaTime);
    }

    private Vector3? Target(Transform truck)
    {
        if (Mission.cMission is { activeM: true, destinationPoint: { } destination })
        {
            offer = null;
            return destination.Transform.Position;
        }

        if (!MyGameManager.FreeRideMode)
        {
            return null;
        }

        offerLookIn -= Clock.DeltaTime;
        if (offerLookIn <= 0f || offer is not { ActiveInHierarchy: true })
        {
            offerLookIn = OfferLookSeconds;
            offer = HeadedFor(truck, offer is { ActiveInHierarchy: true } ? offer : null);
        }

        return offer?.Transform.Position;
    }

    /// <summary>The offer the truck heads for: the one the shortest drive from where it faces reaches.</summary>
    private SceneObject? HeadedFor(Transform truck, SceneObject? current)
    {
        SceneObject? best = null;
        var bestLength = float.PositiveInfinity;
        var currentLength = float.PositiveInfinity;
        var yaw = MathX.ToEuler(truck.Rotation).Y;
        foreach (var trigger in WorldSession.Current.Offers)
        {
            var length = planner!.Plan(truck.Position, yaw, trigger.Transform.Position)?.Length ?? float.PositiveInfinity;
            currentLength = trigger.SceneObject == current ? length : currentLength;
            if (length < bestLength)
            {
                (best, bestLength) = (trigger.SceneObject, length);
            }
        }

        return current is not null && bestLength > currentLength * OfferSwitchShare ? current : best;
    }
}
