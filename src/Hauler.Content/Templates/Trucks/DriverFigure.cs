using System.Numerics;
using Hauler.Content.Art.Trucks;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Templates.Trucks;

/// <summary>
/// The driver in the seat: a figure of jointed pieces (torso, head, upper arms and forearms) whose objects sit
/// at the joints, posed with both hands on the steering wheel, so an animator can turn them from there.
/// </summary>
internal static class DriverFigure
{
    /// <summary>Builds the figure with its hips at the seat and the steering wheel in front of it.</summary>
    public static SceneObject Build(SceneObject parent, Vector3 hips)
    {
        var driver = TruckPieces.Empty(parent, TruckPartNames.Driver, hips);
        var torso = TruckPieces.Drawn(driver, "Torso", Vector3.Zero, DriverModel.Torso, Color.White);
        torso.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.12f);
        TruckPieces.Drawn(torso, "Head", new Vector3(0f, DriverModel.TorsoHeight + 0.02f, 0f), DriverModel.Head, Color.White);
        foreach (var (side, x) in (ReadOnlySpan<(string, float)>)[("L", -0.28f), ("R", 0.28f)])
        {
            var arm = TruckPieces.Drawn(torso, "Arm" + side, new Vector3(x, DriverModel.TorsoHeight - 0.06f, 0f), DriverModel.UpperArm, Color.White);
            arm.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, -0.55f, 0f);
            var forearm = TruckPieces.Drawn(arm, "Forearm" + side, new Vector3(0f, -DriverModel.UpperArmLength, 0f), DriverModel.Forearm, Color.White);
            forearm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.05f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, x > 0f ? -0.25f : 0.25f);
        }

        var wheel = TruckPieces.Drawn(parent, TruckPartNames.DriverWheel, hips + new Vector3(0f, 0.52f, 0.55f), DriverModel.SteeringWheel, Color.White);
        wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.9f);
        return driver;
    }
}
