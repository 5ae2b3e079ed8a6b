using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Cameras;

namespace Hauler.Content.World;

/// <summary>The camera chasing the player's saved truck, which the world's manager places at the mission's start.</summary>
public static class TruckPart
{
    /// <summary>Adds the chase camera to the world.</summary>
    public static void Build(WorldBuild world)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.FarClip = world.FarClip);
        camera.AddComponent<ChaseCamera>();
    }
}
