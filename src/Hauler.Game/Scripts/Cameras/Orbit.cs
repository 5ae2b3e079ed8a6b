using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>
/// The flight of the orbit cameras: a yaw and a pitch round a centre at a distance, the pitch held between 15°
/// and 80°, starting from the camera's own angles.
/// </summary>
public sealed class Orbit
{
    private const float MinPitch = 15f;
    private const float MaxPitch = 80f;

    private bool started;

    /// <summary>The current yaw round the centre, in degrees.</summary>
    public float Yaw { get; private set; }

    /// <summary>The current pitch, in degrees.</summary>
    public float Pitch { get; private set; }

    /// <summary>Takes the camera's angles as the orbit's and keeps its body, if it has one, from turning.</summary>
    public void Start(Component camera)
    {
        var angles = camera.Transform.EulerAngles;
        Yaw = angles.Y;
        Pitch = angles.X;
        if (camera.GetComponent<RigidBody>() is { } body)
        {
            body.Constraints = RigidBodyConstraints.FreezeRotation;
        }

        started = true;
    }

    /// <summary>Turns the orbit by the given degrees and puts the camera on it, looking at the centre; nothing before it has started.</summary>
    public void Place(Transform camera, Vector3 centre, float distance, float yawBy, float pitchBy)
    {
        if (!started)
        {
            return;
        }

        Yaw += yawBy;
        Pitch = ClampAngle(Pitch + pitchBy, MinPitch, MaxPitch);
        var rotation = MathX.FromEuler(Pitch, Yaw, 0f);
        camera.SetPositionAndRotation(centre + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation), rotation);
    }

    /// <summary>Brings an angle within one turn either way, then clamps it.</summary>
    private static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }

        if (angle > 360f)
        {
            angle -= 360f;
        }

        return Math.Clamp(angle, min, max);
    }
}
