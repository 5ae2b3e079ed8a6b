using Hauler.Content.Art.Traffic;
using Hauler.Engine.Core;

namespace Hauler.Content.Templates.Traffic;

/// <summary>"Hatchback": a traffic car of the city.</summary>
public static class HatchbackTemplate
{
    public static Template Create() => TrafficCarTemplate.Create(TrafficCarShapes.Hatchback);
}
