using Hauler.Content.Art.Traffic;
using Hauler.Engine.Core;

namespace Hauler.Content.Templates.Traffic;

/// <summary>"Taxi": a traffic car of the city.</summary>
public static class TaxiTemplate
{
    public static Template Create() => TrafficCarTemplate.Create(TrafficCarShapes.Taxi);
}
