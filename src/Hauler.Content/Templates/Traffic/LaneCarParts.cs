using System.Numerics;
using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.CarAI.Scripts;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Templates.Traffic;

/// <summary>
/// What every car that drives the city's lanes is built of, traffic and police alike: a root tagged "CarAI" with
/// a held (kinematic) rigid body and one box collider, so that it pushes the truck without being pushed; four
/// wheels for the driver to turn; the engine loop on its sound source; the traffic driver and its culler.
/// </summary>
public static class LaneCarParts
{
    private const float Mass = 100f;

    /// <summary>The car's root, its collider spanning the car's width and length from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static SceneObject Root(string name, float width, float length, float bottom, float top)
    {
        var car = new SceneObject(name) { Tag = GameTags.Traffic };
        car.AddComponent<RigidBody>(b =>
        {
            b.Mass = Mass;
            b.IsKinematic = true;
        });
        car.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(width, top - bottom, length);
            c.Center = new Vector3(0f, (top + bottom) * 0.5f, 0f);
        });
        return car;
    }

    /// <summary>
    /// The four wheels, front pair first, each a "Wheel" child set in from the sides by half its width and from
    /// the ends by <paramref name="endInset"/> wheel radii, and given its look by <paramref name="look"/>.
    /// </summary>
    public static Transform[] Wheels(SceneObject car, Vector2 halfSize, float wheelRadius, float wheelWidth, float endInset, Action<SceneObject> look)
    {
        var x = halfSize.X - (wheelWidth * 0.5f);
        var z = halfSize.Y - (wheelRadius * endInset);
        Vector3[] mounts = [new(-x, wheelRadius, z), new(x, wheelRadius, z), new(-x, wheelRadius, -z), new(x, wheelRadius, -z)];
        var wheels = new Transform[mounts.Length];
        for (var i = 0; i < mounts.Length; i++)
        {
            var wheel = TruckPieces.Empty(car, "Wheel", mounts[i]);
            look(wheel);
            wheels[i] = wheel.Transform;
        }

        return wheels;
    }

    /// <summary>The engine loop, playing on the car's own sound source.</summary>
    public static void Engine(SceneObject car, AudioClip clip, float volume, float pitch) => car.AddComponent<AudioSource>(a =>
    {
        a.Clip = clip;
        a.Loop = true;
        a.Pitch = pitch;
        a.Volume = volume;
    });

    /// <summary>The traffic driver turning these wheels, set up further by <paramref name="setUp"/>, and the culler on a child.</summary>
    public static CarAI Driver(SceneObject car, Transform[] wheels, Action<CarAI>? setUp = null)
    {
        var driver = car.AddComponent<CarAI>(ai =>
        {
            ai.cWheels = wheels;
            setUp?.Invoke(ai);
        });
        new SceneObject("Culler", car).AddComponent<CarAIOptimizationScript>();
        return driver;
    }
}
