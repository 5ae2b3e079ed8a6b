using Hauler.Content.Art.Traffic;
using Hauler.Engine.Core;

namespace Hauler.Content.Templates.Traffic;

/// <summary>"Sedan": a traffic car of the city.</summary>
public static class SedanTemplate
{
    public static Template Create() => TrafficCarTemplate.Create(TrafficCarShapes.Sedan);
}
