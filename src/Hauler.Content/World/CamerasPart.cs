using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Cameras;

namespace Hauler.Content.World;

/// <summary>
/// The truck's views: the main camera with the chase view (in force at start) and the orbit view, the view
/// switcher with the cabin look-around, and the touch pad that swings the views.
/// </summary>
public static class CamerasPart
{
    /// <summary>Adds the cameras to the world.</summary>
    public static void Build(WorldBuild world)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.FarClip = world.FarClip);

        // A rig of tractor and trailer is long: the view stands farther back and higher than a car's would.
        camera.AddComponent<TruckCamera>(c =>
        {
            c.distance = c.cargoDistance = 24f;
            c.height = c.cargoHeight = 8.5f;
            c.heightOffset = c.cargoHeightOffset = 3f;
        });
        camera.AddComponent<TruckOrbitCamera>(c =>
        {
            c.distance = 26f;
            c.Enabled = false;
        });

        var switcher = new SceneObject("CameraSwitcher");
        switcher.AddComponent<CameraCabine>(c => c.Enabled = false);
        switcher.AddComponent<CameraSwitcher>();
        if (SceneObject.FindComponent<TouchPad>(includeInactive: true) is null)
        {
            new SceneObject(TouchPad.ObjectName).AddComponent<TouchPad>();
        }

    }
}
