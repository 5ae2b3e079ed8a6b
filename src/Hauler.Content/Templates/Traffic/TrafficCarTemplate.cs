/*
 * Turns a traffic car shape into a template whose delegate assembles the car from the shared lane
 * car parts. Build makes the root first, then the body, wheels and lamps, because the driver needs
 * the wheels and the body renderer, and the brake light component needs the glows that Lamps
 * returns.
 */
using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Art.Traffic;
using Hauler.Content.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.CarAI.Scripts;

namespace Hauler.Content.Templates.Traffic;

/// <summary>
/// A traffic car of a shape: a lane car with the body mesh painted at random on its paint slot, and headlights
/// and brake lights that glow.
/// </summary>
public static class TrafficCarTemplate
{
    private const float EngineVolume = 0.06f;
    private const float WheelWidth = 0.3f;
    /// <summary>
    /// Counted in wheel radii: a radius of 0.3 puts the axles 0.66 in from each end.
    /// </summary>
    private const float WheelInset = 2.2f;

    private static readonly Color HeadGlow = new(1f, 0.93f, 0.75f);
    private static readonly Color BrakeGlow = new(1f, 0.1f, 0.06f);

    public static Template Create(TrafficCarShape shape) => new(shape.Name, () => Build(shape));

    private static SceneObject Build(TrafficCarShape shape)
    {
        // The collider reaches down to half the clearance, so a clearance of 0.3 starts the box
        // 0.15 above the origin.
        var car = LaneCarParts.Root(shape.Name, shape.Width, shape.Length, shape.Clearance * 0.5f, shape.Height);

        var bodyObject = new SceneObject("Body", car);
        var body = bodyObject.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = TrafficCarModel.Body(shape);
            // Material order must follow the mesh's parts: trim, paint, headlamp, taillamp. The
            // driver finds the paint by index, so moving a line here would recolour the wrong
            // part.
            r.Materials.Add(new Material(TrafficCarModel.Trim));
            r.Materials.Add(new Material(shape.FixedPaint ?? Color.White));
            r.Materials.Add(new Material(TrafficCarModel.Headlamp) { Unlit = true });
            r.Materials.Add(new Material(TrafficCarModel.Taillamp) { Unlit = true });
        });

        var wheels = LaneCarParts.Wheels(car, new Vector2(shape.HalfWidth, shape.HalfLength), shape.WheelRadius, WheelWidth, WheelInset, wheel => Wheel(wheel, shape));
        var brakeGlows = Lamps(car, shape);
        LaneCarParts.Engine(car, CarSounds.EngineLoop, EngineVolume, 1f);
        LaneCarParts.Driver(car, wheels, ai =>
        {
            // Only a shape without fixed paint hands over its renderer; its white is then just the
            // starting colour. With fixed paint the driver gets null and has no body to repaint.
            ai.colorBody = shape.FixedPaint is null ? body : null;
            ai.materialNumber = TrafficCarModel.PaintPart;
        });
        car.AddComponent<CarAIBrakeLights>(l => l.brakeGlows = brakeGlows);
        return car;
    }

    private static void Wheel(SceneObject wheel, TrafficCarShape shape)
    {
        // The mesh is shared, so each wheel is sized by its transform: X by 0.3 / 0.35, about
        // 0.86, and Y and Z by the diameter, 0.6 for a radius of 0.3.
        wheel.Transform.LocalScale = new Vector3(WheelWidth / 0.35f, shape.WheelRadius * 2f, shape.WheelRadius * 2f);
        wheel.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Shapes.Wheel;
            r.Materials.Add(new Material(Color.White));
        });
    }

    /// <summary>The headlight glows (always on) and the brake-light glows, whose brightness the car sets.</summary>
    private static Glow[] Lamps(SceneObject car, TrafficCarShape shape)
    {
        var brakes = new Glow[2];
        for (var i = 0; i < 2; i++)
        {
            // Index 0 is the left side (negative X) and 1 the right, so the returned brake glows
            // run left to right.
            var side = i == 0 ? -1f : 1f;
            var head = new SceneObject("Headlight", car);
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
                // Starts at the tail light level, so the lamps already glow before the car first
                // brakes.
                g.Intensity = CarAIBrakeLights.TailIntensity;
            });
        }

        return brakes;
    }
}
