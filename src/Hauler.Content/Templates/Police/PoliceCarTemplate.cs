/*
 * Turns a police car shape into a template whose delegate assembles the car as a tree of scene
 * objects. Build starts from the shared lane car root, hangs the body, wheels, lamps and engine
 * sound on it, then adds the traffic driver and the pursuit component. The siren goes on last, as
 * a child with its own sound source and two lights that start inactive and are handed to its
 * script.
 */
using System.Numerics;
using Hauler.Content.Art.Police;
using Hauler.Content.Audio;
using Hauler.Content.Templates.Traffic;
using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Police;

namespace Hauler.Content.Templates.Police;

/// <summary>
/// A police car of a shape: a lane car (so it rams the truck without being pushed, and drives the lanes until a
/// pursuit takes it) with the pursuit component, lamps and the "Siren" child whose red and blue lights take turns
/// while its wail plays.
/// </summary>
public static class PoliceCarTemplate
{
    public const string SirenName = "Siren";
    public const string LeftLightName = "SirenL";
    public const string RightLightName = "SirenR";

    private const float WheelWidth = 0.28f;
    /// <summary>
    /// Counted in wheel radii, not metres: a radius of 0.3 puts the axles 0.69 in from each end of
    /// the car.
    /// </summary>
    private const float WheelInset = 2.3f;
    private const float EngineVolume = 0.08f;
    private const float EnginePitch = 1.6f;
    private const float SirenVolume = 0.5f;

    private static readonly Color Red = new(1f, 0.12f, 0.1f);
    private static readonly Color Blue = new(0.15f, 0.35f, 1f);
    private static readonly Color RimColour = new(0.7f, 0.72f, 0.75f);

    public static Template Create(PoliceCarShape shape) => new(shape.Name, () => Build(shape));

    private static SceneObject Build(PoliceCarShape shape)
    {
        var car = LaneCarParts.Root(shape.Name, shape.Width, shape.Length, shape.Clearance, shape.RoofHeight);
        TruckPieces.Drawn(car, "Body", Vector3.Zero, PoliceCarModel.Body(shape), Color.White);
        var wheels = LaneCarParts.Wheels(car, new Vector2(shape.HalfWidth, shape.HalfLength), shape.WheelRadius, WheelWidth, WheelInset, wheel => TruckPieces.Tyre(wheel, Vector3.Zero, shape.WheelRadius, WheelWidth, RimColour));
        // The lamps sit 0.05 beyond each end of the shape, so the bodywork does not cover them.
        VehicleLamps.Add(car, shape.HalfWidth - 0.3f, 0f, shape.BodyHeight - 0.18f, shape.HalfLength + 0.05f, -shape.HalfLength - 0.05f);
        LaneCarParts.Engine(car, TruckSounds.EngineLoop, EngineVolume, EnginePitch);
        LaneCarParts.Driver(car, wheels);
        // The pursuit component gets the same array as the traffic driver, so both turn the same
        // four wheels, front pair first.
        car.AddComponent<ChaseAICar>(c => c.cWheels = wheels);
        Siren(car, shape);
        return car;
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
            // The wail stays silent when the car appears; it has to be started explicitly.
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
        // Six percent larger than the dark lens, so the lit cube encloses it instead of sharing
        // its faces.
        light.Transform.LocalScale = PoliceCarModel.LensSize * 1.06f;
        var glow = TruckPieces.Empty(light, "Glow", Vector3.Zero);
        glow.AddComponent<Glow>(g =>
        {
            g.Color = colour;
            g.Radius = 1.3f;
            g.Intensity = 1.6f;
        });
        // The glow is a child of the lens, so switching this one object hides or shows both.
        light.SetActive(false);
        return light;
    }
}
