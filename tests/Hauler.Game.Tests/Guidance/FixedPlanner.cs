using System.Numerics;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Tests.Guidance;

/// <summary>A planner with one way for every question, or none; it counts the questions.</summary>
internal sealed class FixedPlanner(DrivingRoute? route) : IRoutePlanner
{
    public DrivingRoute? Way { get; set; } = route;

    public int Asked { get; private set; }

    public DrivingRoute? Plan(Vector3 from, float yaw, Vector3 to)
    {
        Asked++;
        return Way;
    }
}
