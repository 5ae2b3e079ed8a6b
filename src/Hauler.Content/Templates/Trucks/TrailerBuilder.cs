/*
 * Builds the trailer as a child of the tractor with its origin at the kingpin, so every position
 * below is measured from the hitch. Both variants get the model, cargo point, wheels and unlit
 * lamps; only the towed one gets a body, a collider and a load component. TruckGameParts later
 * finds these pieces by name.
 */
using System.Numerics;
using Hauler.Content.Art.Trucks;
using Hauler.Content.Data;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Templates.Trucks;

/// <summary>The trailer of a truck template: its own body on the tractor's fifth wheel, its model, wheels, lamps and cargo point.</summary>
internal static class TrailerBuilder
{
    private const float TyreWidth = 0.36f;

    /// <summary>
    /// Builds the trailer under the tractor with its kingpin at the hitch (local to the tractor): towed on its
    /// own body, or for display only its looks.
    /// </summary>
    public static void Build(SceneObject tractor, TruckFrame truck, Vector3 hitch, bool display)
    {
        var tuning = truck.Tuning;
        var frame = new TrailerFrame(truck);
        var towed = TruckPieces.Empty(tractor, TruckPartNames.Trailer, hitch);
        // Physics must stay inside this branch: GhostTruckTemplates throws if a display model
        // holds any collider.
        if (!display)
        {
            towed.Tag = GameTags.Player;
            towed.AddComponent<RigidBody>(b =>
            {
                b.Mass = tuning.TrailerMass;
                b.CenterOfMass = new Vector3(0f, 0.6f, frame.MiddleZ - 0.4f);
            });
            // The hitch is zero because the trailer object already stands at the kingpin.
            towed.AddComponent<Trailer>(t => t.Hitch = Vector3.Zero);
            const float bottom = 0f;
            // The box reaches from the kingpin's height up to the top: with Top at 2.6, its centre
            // is at 1.3 and its height 2.6.
            TruckPieces.Solid(towed, "TrailerBody", new Vector3(0f, (frame.Top + bottom) * 0.5f, frame.MiddleZ), new Vector3(2f * TrailerFrame.HalfWidth, frame.Top - bottom, frame.Length), GameTags.TruckBody);
        }

        // Colours become material slots in order, so the paint is slot 0 and white slot 1.
        TruckPieces.Drawn(towed, "TrailerModel", Vector3.Zero, TrailerModel.For(truck), tuning.TrailerPaint, Color.White);
        if (tuning.Trailer == TrailerKind.Flatbed)
        {
            TruckPieces.Drawn(towed, TruckPartNames.TrailerLoad, Vector3.Zero, TrailerModel.Load(frame), Color.White);
        }

        var cargoPoint = TruckPieces.Empty(towed, TruckPartNames.CargoSpawnPoint, new Vector3(0f, frame.DeckTop, frame.MiddleZ));
        if (!display)
        {
            towed.AddComponent<TrailerLoad>(l =>
            {
                l.loadMass = tuning.LoadMass;
                l.cargoPoint = cargoPoint.Transform;
            });
        }
        foreach (var (name, mount) in frame.WheelMounts())
        {
            // A display tyre's centre belongs one radius above the ground, and the trailer's
            // origin is HitchY above it: radius 0.5 and HitchY 1.2 give -0.7. A towed wheel passes
            // null and gets a wheel collider instead.
            TruckPieces.Wheel(towed, name, mount, TrailerFrame.WheelRadius, TyreWidth, TruckColours.Chrome, display ? TrailerFrame.WheelRadius - truck.HitchY : null);
        }

        var lamps = new Vector3(0f, -0.1f, frame.Rear - 0.04f);
        TruckPieces.Lamp(towed, TruckPartNames.TrailerBrakeLights, lamps, LampModel.Brake(TrailerFrame.HalfWidth - 0.1f), TruckColours.BrakeGlow).SetActive(false);
        TruckPieces.Lamp(towed, TruckPartNames.TrailerReverseLights, lamps, LampModel.Reverse(TrailerFrame.HalfWidth - 0.1f), TruckColours.ReverseGlow).SetActive(false);
    }
}
