using System.Numerics;
using Hauler.Content.Art.Police;
using Hauler.Content.Audio;
using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Game.CarAI.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Police;

namespace Hauler.Content.Templates.Police;

/// <summary>
/// A police car of a shape: tagged "CarAI", a held (kinematic) rigid body with one box collider so it rams the
/// truck without being pushed, the pursuit component, four turning wheels, lamps, the engine loop on its sound
/// source and the "Siren" child whose red and blue lights take turns while its wail plays.
/// </summary>
public static class PoliceCarTemplate
{
    public const string SirenName = "Siren";
    public const string LeftLightName = "SirenL";
    public const string RightLightName = "SirenR";

    private const float Mass = 100f;
    private const float WheelWidth = 0.28f;
    private const float EngineVolume = 0.08f;
    private const float SirenVolume = 0.5f;

    private static readonly Color Red = new(1f, 0.12f, 0.1f);
    private static readonly Color Blue = new(0.15f, 0.35f, 1f);
    private static readonly Color RimColour = new(0.7f, 0.72f, 0.75f);

    public static Template Create(PoliceCarShape shape) => new(shape.Name, () => Build(shape));

    private static SceneObject Build(PoliceCarShape shape)
    {
        var car = new SceneObject(shape.Name) { Tag = GameTags.Traffic };
        car.AddComponent<RigidBody>(b =>
        {
            b.Mass = Mass;
            b.IsKinematic = true;
        });
        car.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(shape.Width, shape.RoofHeight - shape.Clearance, shape.Length);
            c.Center = new Vector3(0f, (shape.RoofHeight + shape.Clearance) * 0.5f, 0f);
        });
        TruckPieces.Drawn(car, "Body", Vector3.Zero, PoliceCarModel.Body(shape), Color.White);
        var wheels = Wheels(car, shape);
        VehicleLamps.Add(car, shape.HalfWidth - 0.3f, 0f, shape.BodyHeight - 0.18f, shape.HalfLength + 0.05f, -shape.HalfLength - 0.05f);
        car.AddComponent<AudioSource>(a =>
        {
            a.Clip = TruckSounds.EngineLoop;
            a.Loop = true;
            a.Pitch = 1.6f;
            a.Volume = EngineVolume;
        });
        car.AddComponent<CarAI>(ai => ai.cWheels = wheels);
        new SceneObject("Culler", car).AddComponent<CarAIOptimizationScript>();
        car.AddComponent<ChaseAICar>(c => c.cWheels = wheels);
        Siren(car, shape);
        return car;
    }

    private static Transform[] Wheels(SceneObject car, PoliceCarShape shape)
    {
        var x = shape.HalfWidth - (WheelWidth * 0.5f);
        var z = shape.HalfLength - (shape.WheelRadius * 2.3f);
        Vector3[] mounts = [new(-x, shape.WheelRadius, z), new(x, shape.WheelRadius, z), new(-x, shape.WheelRadius, -z), new(x, shape.WheelRadius, -z)];
        var wheels = new Transform[mounts.Length];
        for (var i = 0; i < mounts.Length; i++)
        {
            var wheel = TruckPieces.Empty(car, "Wheel", mounts[i]);
            TruckPieces.Tyre(wheel, Vector3.Zero, shape.WheelRadius, WheelWidth, RimColour);
            wheels[i] = wheel.Transform;
        }

        return wheels;
    }

    private static void Siren(SceneObject car, PoliceCarShape shape)
    {
        var siren = new SceneObject(SirenName, car);
        var left = Light(siren, LeftLightName, PoliceCarModel.LensCentre(shape, -1f), Red);
        var right = Light(siren, RightLightName, PoliceCarModel.LensCentre(shape, 1f), Blue);
        siren.AddComponent<AudioSource>(a =>
        {
            a.Clip = PoliceSounds.Siren;
            a.Loop = true;
            a.Volume = SirenVolume;
            a.PlayOnEnable = false;
        });
        siren.AddComponent<SirenScript>(s =>
        {
            s.lSiren = left;
            s.rSiren = right;
        });
    }

    /// <summary>A lit lens over the dark one, with its glow; hidden until the siren flashes it.</summary>
    private static SceneObject Light(SceneObject siren, string name, Vector3 centre, Color colour)
    {
        var light = TruckPieces.Empty(siren, name, centre);
        light.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Art.Shapes.Cube;
            r.Material = new Material(colour) { Unlit = true };
            r.CastShadows = false;
        });
        light.Transform.LocalScale = PoliceCarModel.LensSize * 1.06f;
        var glow = TruckPieces.Empty(light, "Glow", Vector3.Zero);
        glow.AddComponent<Glow>(g =>
        {
            g.Color = colour;
            g.Radius = 1.3f;
            g.Intensity = 1.6f;
        });
        light.SetActive(false);
        return light;
    }
}
