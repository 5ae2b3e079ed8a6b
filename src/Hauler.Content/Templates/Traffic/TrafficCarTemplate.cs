/*
 * Turns a shape's measurements into a complete traffic car, so one builder serves each kind of
 * car. Create wraps Build in a template; Build makes the root with its body, collider and mesh,
 * then calls Wheels and Lamps for the child objects. Those two return the wheel transforms and
 * brake glows, which Build passes to CarAI and CarAIBrakeLights, so they must run before those
 * components are added. The car's origin is at ground level in its middle, with +Z forward.
 */
using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Art.Traffic;
using Hauler.Content.Audio;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Game.CarAI.Scripts;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Templates.Traffic;

/// <summary>
/// A traffic car of a shape: tagged "CarAI", a held rigid body with one box collider, the body mesh painted at
/// random on its paint slot, four turning wheels, headlights and brake lights that glow, the engine loop on
/// its sound source and the culler on a child.
/// </summary>
public static class TrafficCarTemplate
{
    private const float EngineVolume = 0.06f;
    private const float WheelWidth = 0.3f;

    private static readonly Color HeadGlow = new(1f, 0.93f, 0.75f);
    private static readonly Color BrakeGlow = new(1f, 0.1f, 0.06f);

    public static Template Create(TrafficCarShape shape) => new(shape.Name, () => Build(shape));

    private static SceneObject Build(TrafficCarShape shape)
    {
        var car = new SceneObject(shape.Name) { Tag = GameTags.Traffic };
        car.AddComponent<RigidBody>(b =>
        {
            b.Mass = 100f;
            // Kinematic, so forces and collisions don't push the car; its movement has to be set
            // by code.
            b.IsKinematic = true;
        });
        car.AddComponent<BoxCollider>(c =>
        {
            // Size and centre together put the box's top at the full height and its bottom at half
            // the clearance. For height 1.5 and clearance 0.3 the size is 1.35 and the centre
            // 0.825, so it runs from 0.15 to 1.5.
            c.Size = new Vector3(shape.Width, shape.Height - (shape.Clearance * 0.5f), shape.Length);
            c.Center = new Vector3(0f, (shape.Height + (shape.Clearance * 0.5f)) * 0.5f, 0f);
        });

        var bodyObject = new SceneObject("Body", car);
        var body = bodyObject.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = TrafficCarModel.Body(shape);
            // Materials match the mesh parts by position: trim, paint, headlamps, taillamps.
            // Changing the order here would paint the wrong part, and PaintPart must agree with
            // it. White fills the paint slot when the shape has no fixed colour.
            r.Materials.Add(new Material(TrafficCarModel.Trim));
            r.Materials.Add(new Material(shape.FixedPaint ?? Color.White));
            r.Materials.Add(new Material(TrafficCarModel.Headlamp) { Unlit = true });
            r.Materials.Add(new Material(TrafficCarModel.Taillamp) { Unlit = true });
        });

        var wheels = Wheels(car, shape);
        var brakeGlows = Lamps(car, shape);
        car.AddComponent<AudioSource>(a =>
        {
            a.Clip = CarSounds.EngineLoop;
            a.Loop = true;
            a.Volume = EngineVolume;
        });
        car.AddComponent<CarAI>(ai =>
        {
            ai.cWheels = wheels;
            // A shape with its own paint passes null, leaving the AI no body to recolour.
            ai.colorBody = shape.FixedPaint is null ? body : null;
            ai.materialNumber = TrafficCarModel.PaintPart;
        });
        car.AddComponent<CarAIBrakeLights>(l => l.brakeGlows = brakeGlows);
        new SceneObject("Culler", car).AddComponent<CarAIOptimizationScript>();
        return car;
    }

    private static Transform[] Wheels(SceneObject car, TrafficCarShape shape)
    {
        // Half a wheel's width in from the side, so the wheel's outer face is flush with the car's
        // full width.
        var x = shape.HalfWidth - (WheelWidth * 0.5f);
        var z = shape.HalfLength - (shape.WheelRadius * 2.2f);
        // Order is front left, front right, rear left, rear right, and the returned array keeps
        // it. Mounting at the wheel's radius rests its lowest point at y = 0.
        Vector3[] mounts = [new(-x, shape.WheelRadius, z), new(x, shape.WheelRadius, z), new(-x, shape.WheelRadius, -z), new(x, shape.WheelRadius, -z)];
        var wheels = new Transform[mounts.Length];
        for (var i = 0; i < mounts.Length; i++)
        {
            var wheel = new SceneObject("Wheel", car);
            wheel.Transform.LocalPosition = mounts[i];
            // Y and Z scale with the diameter: radius 0.35 gives 0.7, and 0.5 leaves the mesh at
            // its own size. X is the same for each shape, 0.3 / 0.35 or about 0.86.
            wheel.Transform.LocalScale = new Vector3(WheelWidth / 0.35f, shape.WheelRadius * 2f, shape.WheelRadius * 2f);
            wheel.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = Shapes.Wheel;
                r.Materials.Add(new Material(Color.White));
            });
            wheels[i] = wheel.Transform;
        }

        return wheels;
    }

    /// <summary>The headlight glows (always on) and the brake-light glows, whose brightness the car sets.</summary>
    private static Glow[] Lamps(SceneObject car, TrafficCarShape shape)
    {
        var brakes = new Glow[2];
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            var head = new SceneObject("Headlight", car);
            // Set 0.05 beyond the nose, and the brake glow likewise beyond the tail, so the glows
            // sit outside the car's length.
            head.Transform.LocalPosition = new Vector3(side * (shape.HalfWidth - 0.3f), shape.LampHeight, shape.HalfLength + 0.05f);
            head.AddComponent<Glow>(g =>
            {
                g.Color = HeadGlow;
                g.Radius = 0.45f;
                g.Intensity = 0.5f;
            });

            var brake = new SceneObject("BrakeLight", car);
            brake.Transform.LocalPosition = new Vector3(side * (shape.HalfWidth - 0.25f), shape.LampHeight, -shape.HalfLength - 0.05f);
            brakes[i] = brake.AddComponent<Glow>(g =>
            {
                g.Color = BrakeGlow;
                g.Radius = 0.4f;
                g.Intensity = CarAIBrakeLights.TailIntensity;
            });
        }

        return brakes;
    }
}
