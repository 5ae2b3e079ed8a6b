using System.Numerics;
using Hauler.Content.Art.Trucks;
using Hauler.Content.Data;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Templates.Trucks;

/// <summary>
/// A player truck template built from its entry of the truck table: the tractor's rigid body and vehicle
/// controller with that entry's figures, its body colliders, the turning and steering wheels, the looks, the
/// upgrade variants, the camera and smoke mounts, the driver, and the trailer on the hitch. The origin stands
/// <see cref="TruckTuning.OriginHeight"/> above the ground under the rear axles.
/// </summary>
public static class TruckTemplate
{
    internal const float HandbrakeSideGrip = 0.7f;

    /// <summary>
    /// Full braking in m/s², under the tyres' grip so the wheels keep rolling and the rig stays straight; the air
    /// brakes take a moment to build up, which a stop from speed feels as a few metres more.
    /// </summary>
    private const float BrakeDeceleration = 8f;
    private const float BrakeBuildUpTime = 0.5f;
    private const float EngineBrakeShare = 0.4f;
    private const float ShiftCutTime = 0.25f;
    private const float LightRigSteerRate = 4f;
    private const float LightRigMass = 7000f;
    private const float FrontTyreWidth = 0.34f;
    private const float RearTyreWidth = 0.42f;

    /// <summary>The template of one truck of the table.</summary>
    public static Template Create(TruckTuning tuning) => new(tuning.Template, () => Build(tuning));

    /// <summary>The object tree of one truck of the table, as its template builds it.</summary>
    internal static SceneObject Build(TruckTuning tuning) => Build(tuning, display: false);

    /// <summary>
    /// The truck's tree: driven, with its bodies, colliders, wheel colliders and the player's parts; or for
    /// display, the same model standing still with only its upgrade, paint and damage-smoke parts.
    /// </summary>
    internal static SceneObject Build(TruckTuning tuning, bool display)
    {
        var frame = new TruckFrame(tuning);
        var root = new SceneObject(tuning.Template);
        if (!display)
        {
            root.Tag = GameTags.Player;
            Tractor(root, frame);
            root.AddComponent<VehicleController>(v =>
            {
                v.MaxSpeed = tuning.MaxSpeed;
                v.MaxEngineTorque = tuning.MaxEngineTorque;
                v.MaxSteerAngle = tuning.SteeringAngle;
                v.Engine.FinalDrive = tuning.FinalDrive;
                v.Engine.EngineBrakeShare = EngineBrakeShare;
                v.Engine.ShiftCutTime = ShiftCutTime;
                v.BrakeDeceleration = BrakeDeceleration;
                v.BrakeBuildUpTime = BrakeBuildUpTime;
                v.HoldBrakeShare = 1f;

                // The lightest rig turns its wheels lock to lock in about half a second, the heaviest in nearly one.
                v.SteerRate = LightRigSteerRate * MathF.Sqrt(LightRigMass / (tuning.Mass + tuning.TrailerMass));

                // Short light rigs swing their tail round on the handbrake with less side grip than this.
                v.HandbrakeSideGrip = HandbrakeSideGrip;
            });
        }

        Model(root, frame, tuning.Paint, display ? null : GameTags.TruckBody);
        TrailerBuilder.Build(root, frame, new Vector3(0f, frame.HitchY, frame.HitchZ) + Down(frame), display);
        if (display)
        {
            TruckGameParts.AttachDisplay(root, frame);
        }
        else
        {
            TruckGameParts.Attach(root, frame);
        }

        return root;
    }

    /// <summary>The tractor's rigid body on a driven truck's root.</summary>
    internal static void Tractor(SceneObject root, TruckFrame frame)
    {
        root.AddComponent<RigidBody>(b =>
        {
            b.Mass = frame.Tuning.Mass;
            b.CenterOfMass = new Vector3(0f, frame.WheelRadius + 0.3f, frame.FrontAxleZ * 0.42f) + Down(frame);
        });
    }

    /// <summary>
    /// The tractor's model in the given paint: its body colliders with the given tag (none for display, whose
    /// wheels stand on the ground), looks, mounts, driver and wheels.
    /// </summary>
    internal static void Model(SceneObject root, TruckFrame frame, Color paint, string? bodyTag)
    {
        var tuning = frame.Tuning;
        var down = Down(frame);
        if (bodyTag is not null)
        {
            Colliders(root, frame, down, bodyTag);
        }

        Looks(root, frame, down, paint);
        Mounts(root, frame, down);
        var rim = tuning.Cab == CabStyle.LongNose ? TruckColours.Chrome : Color.Lerp(paint, Color.White, 0.55f);
        foreach (var (name, mount) in frame.WheelMounts())
        {
            var width = mount.Z > frame.FrontAxleZ * 0.5f ? FrontTyreWidth : RearTyreWidth;
            TruckPieces.Wheel(root, name, mount + down, frame.WheelRadius, width, rim, bodyTag is null ? frame.WheelRadius - tuning.OriginHeight : null);
        }

        if (tuning.SpareWheel)
        {
            var spare = TruckPieces.Empty(root, TruckPartNames.SpareWheel, new Vector3(0f, frame.FrameTop + frame.WheelRadius + 0.05f, frame.CabBack - 0.3f) + down, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.5f));
            TruckPieces.Tyre(spare, Vector3.Zero, frame.WheelRadius, RearTyreWidth, rim);
        }
    }

    private static Vector3 Down(TruckFrame frame) => new(0f, -frame.Tuning.OriginHeight, 0f);

    private static void Colliders(SceneObject root, TruckFrame f, Vector3 down, string tag)
    {
        var w = f.Tuning.Width;
        TruckPieces.Solid(root, "Cab", new Vector3(0f, (f.CabBottom + f.CabTop) * 0.5f, (f.CabFront + f.CabBack) * 0.5f) + down, new Vector3(w, f.CabHeight, f.CabLength), tag);
        var chassisBottom = f.FrameTop - 0.5f;
        var chassisFront = f.NoseFront + 0.25f;
        TruckPieces.Solid(root, "Chassis", new Vector3(0f, (chassisBottom + f.FrameTop + 0.1f) * 0.5f, (chassisFront + f.RearZ) * 0.5f) + down, new Vector3(w - 0.1f, 0.6f, chassisFront - f.RearZ), tag);
        if (f.Tuning.Cab == CabStyle.LongNose)
        {
            TruckPieces.Solid(root, "Bonnet", new Vector3(0f, (f.FrameTop + f.BonnetTop) * 0.5f, (f.NoseFront + f.CabFront) * 0.5f) + down, new Vector3(w * 0.9f, f.BonnetTop - f.FrameTop, f.NoseFront - f.CabFront), tag);
        }
    }

    private static void Looks(SceneObject root, TruckFrame f, Vector3 down, Color paint)
    {
        var tuning = f.Tuning;
        TruckPieces.Drawn(root, TruckPartNames.CabModel, down, CabModel.For(f), paint, Color.White);
        TruckPieces.Drawn(root, TruckPartNames.CabGlass, down, CabModel.GlassFor(f), Color.White);

        // The variants stand hidden; the truck's saved upgrade levels choose which one shows.
        var bumperY = tuning.Cab == CabStyle.CabOver ? f.CabBottom - 0.15f : f.FrameTop - 0.1f;
        for (var variant = 1; variant <= BumperModel.Variants; variant++)
        {
            var bumper = TruckPieces.Drawn(root, TruckPartNames.Bumpers[variant - 1], new Vector3(0f, bumperY, f.NoseFront + 0.2f) + down, BumperModel.For(variant, tuning.Width), Color.White);
            bumper.SetActive(false);
        }

        var roof = new Vector3(0f, f.CabTop + 0.03f, (f.CabFront + f.CabBack) * 0.5f) + down;
        for (var variant = 1; variant <= TopModel.Variants; variant++)
        {
            var top = TruckPieces.Drawn(root, TruckPartNames.Tops[variant - 1], roof, TopModel.For(variant, tuning.Width, f.CabLength), paint, Color.White);
            top.SetActive(false);
        }

        var lamps = new Vector3(0f, f.FrameTop - 0.2f, f.RearZ - 0.06f) + down;
        TruckPieces.Lamp(root, TruckPartNames.BrakeLights, lamps, LampModel.Brake(f.HalfWidth - 0.05f), TruckColours.BrakeGlow).SetActive(false);
        TruckPieces.Lamp(root, TruckPartNames.ReverseLights, lamps, LampModel.Reverse(f.HalfWidth - 0.05f), TruckColours.ReverseGlow).SetActive(false);
        VehicleLamps.Add(root, f.HalfWidth - 0.35f, down.Y, f.FrameTop + 0.05f, f.NoseFront + 0.3f, f.RearZ - 0.1f);
    }

    private static void Mounts(SceneObject root, TruckFrame f, Vector3 down)
    {
        var longNose = f.Tuning.Cab == CabStyle.LongNose;
        DriverFigure.Build(root, f.DriverHips + down);
        TruckPieces.Empty(root, TruckPartNames.CabinCamera, f.Eye + down);
        var bumperY = longNose ? f.FrameTop - 0.1f : f.CabBottom - 0.15f;
        TruckPieces.Empty(root, TruckPartNames.BumperCamera, new Vector3(0f, bumperY + 0.35f, f.NoseFront + 0.45f) + down);
        var smoke = longNose ? new Vector3(0f, f.BonnetTop + 0.1f, f.NoseFront - 0.6f) : new Vector3(0f, f.CabBottom + 0.3f, f.CabFront + 0.15f);
        TruckPieces.Empty(root, TruckPartNames.DamageSmoke, smoke + down);
    }
}
