/*
 * Builds the car that the rival tests race with, as a template whose factory puts together the
 * body, the controllers, one box and the wheels. Length and TopSpeed are shared with the tests,
 * which work out bumper contact and expected speeds from them.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Rivals;

namespace Hauler.Game.Tests.Rivals;

/// <summary>A small rival template: a 5 m box on four wheels with the rivals' car controller and the race driver.</summary>
internal static class RivalCar
{
    public const float Length = 5f;
    public const float TopSpeed = 40f;

    public static Template Template(string name) => new(name, () =>
    {
        var root = new SceneObject(name) { Tag = GameTags.RaceTruck };
        root.AddComponent<RigidBody>(b =>
        {
            b.Mass = 2000f;
            // This is below the underside of the box, which is at 1 - 0.6 = 0.4, and so helps keep
            // the car upright.
            b.CenterOfMass = new Vector3(0f, 0.3f, 0f);
        });
        root.AddComponent<CarController>(c =>
        {
            c.MaxSpeed = TopSpeed;
            // Leaves the driving to the AI controller added next.
            c.PlayerControllable = false;
        });
        root.AddComponent<AICarController>();
        // The collider sits on this child, so the child carries the race tag as well as the root.
        var body = new SceneObject("Body", root) { Tag = GameTags.RaceTruck };
        body.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        body.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 1.2f, Length));
        foreach (var (x, z) in new[] { (-0.9f, 1.8f), (0.9f, 1.8f), (-0.9f, -1.8f), (0.9f, -1.8f) })
        {
            var wheel = new SceneObject("Wheel", root);
            wheel.Transform.LocalPosition = new Vector3(x, 0.5f, z);
            wheel.AddComponent<WheelCollider>();
        }

        return root;
    });
}
