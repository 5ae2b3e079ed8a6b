/*
 * Puts the dashboard, gauges, steering wheel and wipers under a new child of the truck, then hands
 * the moving ones to a CabInterior component. Build looks up the camera mount, glass and driver's
 * wheel on the root, so the outer model must exist first. TruckGameParts.Attach calls it before
 * the driving sounds and cab sway, which both look for its result.
 */
using System.Numerics;
using Hauler.Content.Art.Trucks;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Cameras;

namespace Hauler.Content.Templates.Trucks;

/// <summary>The cab's inside on a driven truck: its pieces under one hidden object and the component that shows them in the cabin view.</summary>
internal static class CabInteriorBuilder
{
    public static void Build(SceneObject root, TruckFrame frame, VehicleController vehicle)
    {
        // Frame heights count from the ground while the root sits OriginHeight above it, so the
        // whole cockpit is lowered once here.
        var down = new Vector3(0f, -frame.Tuning.OriginHeight, 0f);
        var holder = TruckPieces.Empty(root, TruckPartNames.CabInterior, Vector3.Zero);
        var cockpit = TruckPieces.Empty(holder, "Cockpit", down);
        Quiet(TruckPieces.Drawn(cockpit, "Cabin", Vector3.Zero, CabInteriorModel.Cockpit(frame), Color.White));
        var speed = Gauge(cockpit, "Speedometer", CabInteriorModel.DialCentre(frame, speedometer: true), frame.Eye);
        var fuel = Gauge(cockpit, "FuelGauge", CabInteriorModel.DialCentre(frame, speedometer: false), frame.Eye);
        var column = TruckPieces.Empty(cockpit, "SteeringColumn", CabInteriorModel.WheelCentre(frame), Quaternion.CreateFromAxisAngle(Vector3.UnitX, CabInteriorModel.WheelTilt * MathX.Deg2Rad));
        // This name equals TruckPartNames.DriverWheel, so the depth-first Find by that name relies
        // on the outside wheel coming earlier among the root's children.
        var wheel = Quiet(TruckPieces.Drawn(column, "SteeringWheel", Vector3.Zero, CabInteriorModel.SteeringWheel(), Color.White));
        List<Transform> wipers = [];
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            wipers.Add(Quiet(TruckPieces.Drawn(cockpit, side < 0f ? "WiperL" : "WiperR", CabInteriorModel.WiperPivot(frame, side), CabInteriorModel.Wiper(), Color.White)).Transform);
        }

        holder.AddComponent<CabInterior>(c =>
        {
            c.cabinMount = root.Transform.Find(TruckPartNames.CabinCamera);
            c.cockpit = cockpit;
            c.outside = [root.Transform.Find(TruckPartNames.CabGlass)!.SceneObject, root.Transform.Find(TruckPartNames.DriverWheel)!.SceneObject];
            c.vehicle = vehicle;
            c.speedNeedle = speed;
            c.fuelNeedle = fuel;
            c.steeringWheel = wheel.Transform;
            c.wipers = wipers;
        });
    }

    /// <summary>A dial turned to face the eye, and its needle.</summary>
    private static Transform Gauge(SceneObject cockpit, string name, Vector3 centre, Vector3 eye)
    {
        // The view direction runs from the eye to the dial's centre, so each gauge gets its own
        // tilt.
        var facing = MathX.LookRotation(centre - eye, Vector3.UnitY);
        var dial = Quiet(TruckPieces.Drawn(cockpit, name, centre, CabInteriorModel.Dial(), Color.White));
        dial.Transform.LocalRotation = facing;
        // As a child of the dial, the needle inherits its facing and can turn in the dial's own
        // plane.
        return Quiet(TruckPieces.Drawn(dial, name + "Needle", Vector3.Zero, CabInteriorModel.Needle(), Color.White)).Transform;
    }

    /// <summary>The inside is lit by the day but throws no shadow of its own onto the road.</summary>
    private static SceneObject Quiet(SceneObject piece)
    {
        // The piece must come from TruckPieces.Drawn, which adds the renderer; an Empty one would
        // fail here.
        piece.GetComponent<MeshRenderer>()!.CastShadows = false;
        return piece;
    }
}
