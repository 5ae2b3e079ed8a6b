using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Cameras;

namespace Hauler.Content.Showcase;

/// <summary>Seats the main camera on a truck's cabin mount for good, in place of the chase camera, with the driver's figure out of the way.</summary>
public sealed class CabinSeat : Component
{
    public Transform? mount;
    public SceneObject? driver;

    protected override void OnFirstFrame()
    {
        if (Camera.Main is not { } camera || mount is null)
        {
            return;
        }

        if (camera.GetComponent<ChaseCamera>() is { } chase)
        {
            chase.Enabled = false;
        }

        driver?.SetActive(false);
        camera.Transform.SetParent(mount, keepWorldPose: false);
        camera.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        camera.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }
}
