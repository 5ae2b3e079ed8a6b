using Hauler.Content.Art.Traffic;
using Hauler.Engine.Core;

namespace Hauler.Content.Templates.Traffic;

/// <summary>"Bus": a traffic car of the city.</summary>
public static class BusTemplate
{
    public static Template Create() => TrafficCarTemplate.Create(TrafficCarShapes.Bus);
}
