using Hauler.Content.Art.Traffic;
using Hauler.Engine.Core;

namespace Hauler.Content.Templates.Traffic;

/// <summary>"Van": a traffic car of the city.</summary>
public static class VanTemplate
{
    public static Template Create() => TrafficCarTemplate.Create(TrafficCarShapes.Van);
}
