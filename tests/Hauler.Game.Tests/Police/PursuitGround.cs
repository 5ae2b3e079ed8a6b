/*
 * Sets up a flat ground, a standing truck and, on request, police cars for pursuit tests. The
 * constructor builds ground and truck and steps once, so the truck's components have had a frame
 * before a test adds cars. PoliceCar and Siren are static and add to the current scene, so a
 * PursuitGround has to exist first.
 */
using System.Numerics;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Police;
using Hauler.Testing;

namespace Hauler.Game.Tests.Police;

/// <summary>Flat ground with a truck standing at the origin facing +Z (its body collider tagged "TruckBody"), for police cars and gunmen.</summary>
internal sealed class PursuitGround
{
    public PursuitGround()
    {
        var ground = new SceneObject("Ground");
        ground.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(400f, 1f, 400f);
            // Centred half its thickness down, so the top face lies at height 0.
            c.Center = new Vector3(0f, -0.5f, 0f);
        });
        var root = new SceneObject("truck") { Tag = GameTags.Player };
        root.Transform.Position = new Vector3(0f, 0.05f, 0f);
        root.AddComponent<RigidBody>(b => b.Mass = 5000f);
        var cab = new SceneObject("Cab", root) { Tag = GameTags.TruckBody };
        // Half the body's height of 3, so its underside meets the root. Its length of 7 puts the
        // nose at z = 3.5, which walls and distances in tests rely on.
        cab.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        cab.AddComponent<BoxCollider>(c => c.Size = new Vector3(2.4f, 3f, 7f));
        root.AddComponent<VehicleController>(v => v.MaxSpeed = 100f);
        root.AddComponent<CarUpgrades>();
        Truck = root.AddComponent<PlayerCar>();
        Host.Step();
    }

    /// <summary>
    /// The initialiser runs before the constructor body, so the host is there before the first
    /// SceneObject is made.
    /// </summary>
    public GameFixture Host { get; } = GameFixture.Create(0.02f);

    public PlayerCar Truck { get; }

    public Transform TruckTransform => Truck.Transform;

    /// <summary>A police car on the road at a point, facing the given way: a held body, a box collider and its siren.</summary>
    public static ChaseAICar PoliceCar(Vector3 at, Vector3 facing)
    {
        var car = new SceneObject("police") { Tag = GameTags.Traffic };
        car.Transform.SetPositionAndRotation(at, MathX.LookRotation(facing));
        car.AddComponent<RigidBody>(b =>
        {
            b.Mass = 100f;
            // A kinematic body is not pushed by forces or collisions, so the car moves only as its
            // script moves it and a contact cannot knock it away.
            b.IsKinematic = true;
        });
        car.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.9f, 1.4f, 4.5f);
            c.Center = new Vector3(0f, 0.8f, 0f);
        });
        car.AddComponent<AudioSource>();
        Siren(car);
        // Added last, when the body, collider, audio source and siren are already on the car.
        return car.AddComponent<ChaseAICar>();
    }

    public static SirenScript Siren(SceneObject parent)
    {
        var siren = new SceneObject("Siren", parent);
        var left = new SceneObject("SirenL", siren);
        var right = new SceneObject("SirenR", siren);
        // Both lights start off and the sound does not play by itself, so the siren stays dark and
        // silent until its script is switched on.
        left.SetActive(false);
        right.SetActive(false);
        siren.AddComponent<AudioSource>(a => a.PlayOnEnable = false);
        return siren.AddComponent<SirenScript>(s =>
        {
            s.lSiren = left;
            s.rSiren = right;
        });
    }
}
