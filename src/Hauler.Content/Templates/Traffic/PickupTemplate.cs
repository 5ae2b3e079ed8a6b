using Hauler.Content.Art.Traffic;
using Hauler.Engine.Core;

namespace Hauler.Content.Templates.Traffic;

/// <summary>"Pickup": a traffic car of the city.</summary>
public static class PickupTemplate
{
    public static Template Create() => TrafficCarTemplate.Create(TrafficCarShapes.Pickup);
}
