/*
 * Turns an assembled truck into a playable one, or into a garage display, by finding its parts by
 * name and wiring them into components. Attach serves the driven truck and runs in a fixed order,
 * since later steps look up what earlier ones added. AttachDisplay adds only smoke, the driver's
 * sway, upgrades and paint. Both share the Paint, DamageSmoke and IdleSway helpers, and a missing
 * part stops the build with an exception from Part.
 */
using System.Numerics;
using Hauler.Content.Art.Trucks;
using Hauler.Engine.Animation;
using Hauler.Engine.Core;
using Hauler.Engine.Particles;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;

namespace Hauler.Content.Templates.Trucks;

/// <summary>
/// What makes a built truck the player's: the truck, upgrade and paint components with their designer fields
/// filled from the truck's named parts, the damage smoke and exhaust, the lamp glows, the driver's idle sway and
/// the truck's sounds.
/// </summary>
internal static class TruckGameParts
{
    /// <summary>
    /// Distance of each glow in from the truck's side: a half width of 1.25 puts the pair at -0.95
    /// and 0.95.
    /// </summary>
    private const float GlowInset = 0.3f;

    /// <summary>Adds the game's parts to a truck whose structure is built.</summary>
    public static void Attach(SceneObject root, TruckFrame frame)
    {
        var tuning = frame.Tuning;
        var vehicle = root.GetComponent<VehicleController>()!;
        var smoke = Part(root, TruckPartNames.DamageSmoke);
        smoke.AddComponent<ParticleEmitter>(DamageSmoke);
        // The emitter starts switched off; PlayerCar receives this same object below as its
        // smokeObject.
        smoke.SetActive(false);
        Exhaust(root, frame);
        // The glows become children of the lamp objects that TruckLights is given, so they belong
        // to the lamp it switches.
        Glows(Part(root, TruckPartNames.BrakeLights), frame.HalfWidth, TruckColours.BrakeGlow);
        Glows(Part(root, TruckPartNames.ReverseLights), frame.HalfWidth, TruckColours.ReverseGlow);
        Glows(Part(root, TruckPartNames.TrailerBrakeLights), TrailerFrame.HalfWidth, TruckColours.BrakeGlow);
        Glows(Part(root, TruckPartNames.TrailerReverseLights), TrailerFrame.HalfWidth, TruckColours.ReverseGlow);
        root.AddComponent<TruckLights>(l =>
        {
            l.vehicleController = vehicle;
            l.brakeLights = [Part(root, TruckPartNames.BrakeLights), Part(root, TruckPartNames.TrailerBrakeLights)];
            l.reverseLights = [Part(root, TruckPartNames.ReverseLights), Part(root, TruckPartNames.TrailerReverseLights)];
        });

        var driver = Part(root, TruckPartNames.Driver);
        driver.AddComponent<Animator>(a => a.AddState(IdleSway()));
        var trailer = Part(root, TruckPartNames.Trailer);
        trailer.AddComponent<TrailerImpacts>();
        TruckAudioTemplate.Build(root, vehicle);
        CabInteriorBuilder.Build(root, frame, vehicle);
        TyreEffectsBuilder.Build(root, frame, vehicle);
        // This must follow the cab interior and tyre effects builders, because it takes their
        // components from the truck.
        TruckAudioTemplate.BuildDrivingSounds(root, vehicle);
        root.AddComponent<CabSway>(c =>
        {
            c.body = root.GetComponent<RigidBody>();
            // The pivot is at the cab floor, midway between front and back, in the root's frame:
            // CabBottom 1.0 with OriginHeight 0.6 gives a height of 0.4.
            c.pivot = new Vector3(0f, frame.CabBottom - frame.Tuning.OriginHeight, (frame.CabFront + frame.CabBack) * 0.5f);
            foreach (var name in TruckPartNames.CabRiding)
            {
                // CabRiding includes the cab interior, so Part would throw here if
                // CabInteriorBuilder had not run yet.
                c.parts.Add(Part(root, name).Transform);
            }
        });

        root.AddComponent<PlayerCar>(p =>
        {
            p.trailer = trailer;
            p.cargoSpawnPoint = Part(root, TruckPartNames.CargoSpawnPoint).Transform;
            p.rulCamPosition = Part(root, TruckPartNames.CabinCamera).Transform;
            p.bumperCamera = Part(root, TruckPartNames.BumperCamera).Transform;
            p.manModel = driver;
            p.smokeObject = smoke;
        });
        Paint(root, tuning.Id);
    }

    /// <summary>Adds the parts of a garage display truck: upgrades, paint, the damage smoke and the driver's sway.</summary>
    public static void AttachDisplay(SceneObject root, TruckFrame frame)
    {
        var tuning = frame.Tuning;
        var smoke = Part(root, TruckPartNames.DamageSmoke);
        smoke.AddComponent<ParticleEmitter>(DamageSmoke);
        smoke.SetActive(false);
        Part(root, TruckPartNames.Driver).AddComponent<Animator>(a => a.AddState(IdleSway()));
        Paint(root, tuning.Id);
        // GhostTruckTemplates expects this component on the root of every display model and
        // disables it there.
        root.AddComponent<GarageSmoke>(g =>
        {
            g.cCar = tuning.Id;
            g.smokeObject = smoke;
        });
    }

    private static void Paint(SceneObject root, int truck)
    {
        root.AddComponent<CarUpgrades>(u =>
        {
            u.cCar = truck;
            // The cabin list pairs by index with the paint slots given to CarColor below, so
            // TruckPartNames.Cabin and CabinPaintSlots must keep the same length and order.
            u.cabinList = Parts(root, TruckPartNames.Cabin);
            u.bumperList = Parts(root, TruckPartNames.Bumpers);
            u.topList = Parts(root, TruckPartNames.Tops);
        });
        root.AddComponent<CarColor>(c =>
        {
            c.cCar = truck;
            // The spread makes a new list, so the component does not hold the shared static one.
            c.cMatList = [.. TruckPartNames.CabinPaintSlots];
        });
    }

    /// <summary>
    /// Finds inactive parts too, and names the missing part at build time instead of leaving a null
    /// field to fail during play.
    /// </summary>
    private static SceneObject Part(SceneObject root, string name) =>
        TruckPartNames.Find(root, name) ?? throw new InvalidOperationException($"The truck '{root.Name}' has no part '{name}'.");

    /// <summary>
    /// Keeps the order of the names, which for bumpers and tops is the order of upgrade levels 1 to
    /// 3.
    /// </summary>
    private static List<SceneObject> Parts(SceneObject root, IReadOnlyList<string> names)
    {
        var parts = new List<SceneObject>(names.Count);
        foreach (var name in names)
        {
            parts.Add(Part(root, name));
        }

        return parts;
    }

    private static void DamageSmoke(ParticleEmitter e)
    {
        // At 30 particles a second living at most 2.4 seconds, about 72 are alive at once, well
        // within this capacity.
        e.Capacity = 160;
        e.Rate = 30f;
        e.Lifetime = new ValueRange(1.6f, 2.4f);
        e.StartSpeed = new ValueRange(1.2f, 2f);
        e.Spread = 14f;
        e.StartSize = new ValueRange(0.5f, 0.8f);
        e.EndSizeScale = 4f;
        e.StartColor = new Color(0.18f, 0.18f, 0.2f, 0.85f);
        // Zero alpha at the end lets each puff fade out while it grows to four times its size.
        e.EndColor = new Color(0.5f, 0.5f, 0.52f, 0f);
        e.Acceleration = new Vector3(0f, 0.4f, 0f);
        e.StartSpin = 30f;
    }

    /// <summary>A thin grey plume from the top of each exhaust stack, or from the pipe under the cab.</summary>
    private static void Exhaust(SceneObject root, TruckFrame f)
    {
        var down = new Vector3(0f, -f.Tuning.OriginHeight, 0f);
        var stacks = f.Tuning.ExhaustStacks;
        // A truck without stacks still gets one pass, for its side pipe. One stack stands on the
        // +X side, and a second is mirrored to -X.
        for (var stack = 0; stack < Math.Max(1, stacks); stack++)
        {
            var outlet = stacks == 0
                ? new Vector3(f.HalfWidth + 0.05f, f.FrameTop - 0.45f, f.CabBack)
                : new Vector3((stack == 0 ? 1f : -1f) * (f.HalfWidth - 0.16f), f.CabTop + 0.6f, f.CabBack - 0.18f);
            // The outlet is measured from the ground, so it is lowered by OriginHeight into the
            // root's frame.
            var exhaust = TruckPieces.Empty(root, "Exhaust" + stack, outlet + down);
            exhaust.AddComponent<ParticleEmitter>(e =>
            {
                e.Capacity = 60;
                e.Rate = 12f;
                e.Lifetime = new ValueRange(0.8f, 1.3f);
                e.StartSpeed = new ValueRange(1.5f, 2.2f);
                // The plume follows the outlet: sideways from the pipe, upwards from a stack.
                e.Direction = stacks == 0 ? Vector3.UnitX : Vector3.UnitY;
                e.Spread = 10f;
                e.StartSize = new ValueRange(0.12f, 0.2f);
                e.EndSizeScale = 5f;
                e.StartColor = new Color(0.35f, 0.35f, 0.37f, 0.35f);
                e.EndColor = new Color(0.6f, 0.6f, 0.62f, 0f);
                e.Acceleration = new Vector3(0f, 0.6f, 0f);
            });
        }
    }

    private static void Glows(SceneObject lamp, float halfWidth, Color colour)
    {
        // One glow on each side, both slightly behind the lamp cover.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var glow = TruckPieces.Empty(lamp, "Glow", new Vector3(side * (halfWidth - GlowInset), 0f, -0.08f));
            glow.AddComponent<Glow>(g =>
            {
                g.Radius = 0.55f;
                g.Color = colour;
                g.Intensity = 0.9f;
            });
        }
    }

    /// <summary>The driver's idle: a slow sway of the body and a glance to each side.</summary>
    private static AnimationClip IdleSway()
    {
        // In degrees, this matches the -0.12 radians DriverFigure leans the torso by (0.12 × 57.3
        // ≈ 6.9), so the driver doesn't jump when the clip starts.
        var torsoLean = -6.9f;
        var head = new Vector3(0f, DriverModel.TorsoHeight + 0.02f, 0f);
        // The names and the head's offset must match DriverFigure's pieces. Each track ends at 4
        // seconds in the pose it began with, so the loop has no visible seam.
        return new AnimationClip("idle", 4f, loops: true)
            .Key("Torso", 0f, Vector3.Zero, new Vector3(torsoLean, 0f, 0f))
            .Key("Torso", 1f, Vector3.Zero, new Vector3(torsoLean, 0f, 2.5f))
            .Key("Torso", 3f, Vector3.Zero, new Vector3(torsoLean, 0f, -2.5f))
            .Key("Torso", 4f, Vector3.Zero, new Vector3(torsoLean, 0f, 0f))
            .Key("Head", 0f, head, Vector3.Zero)
            .Key("Head", 1.5f, head, new Vector3(0f, 12f, 0f))
            .Key("Head", 2.5f, head, new Vector3(0f, -10f, 0f))
            .Key("Head", 4f, head, Vector3.Zero);
    }
}
