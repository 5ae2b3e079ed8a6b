using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Career;

namespace Hauler.Content.World;

/// <summary>The career's part of the world: the tracker of runs, kilometres and hits, with a ghost model of every truck.</summary>
public static class CareerPart
{
    public static void Build(WorldBuild world) =>
        new SceneObject("Career").AddComponent<CareerTracker>(t => t.ghostModels = GhostTruckTemplates.Create());
}
