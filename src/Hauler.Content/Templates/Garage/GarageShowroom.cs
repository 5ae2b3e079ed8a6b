using System.Globalization;
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Core;

namespace Hauler.Content.Templates.Garage;

/// <summary>
/// The trucks of the truck table in their bays, each display model named by its truck index, and in front of each the
/// camera viewpoint "p" and the index, looking at the cab from the front quarter.
/// </summary>
public static class GarageShowroom
{
    /// <summary>Where a viewpoint stands from its truck's origin, and the point of the truck it looks at.</summary>
    private static readonly Vector3 ViewOffset = new(5.2f, 2.7f, 11.5f);
    private static readonly Vector3 LookOffset = new(-1.2f, 1.7f, 2.2f);

    /// <summary>Builds the trucks and the viewpoints; returns the viewpoints by truck index.</summary>
    public static IReadOnlyList<Transform> Build()
    {
        var viewpoints = new List<Transform>();
        foreach (var tuning in TruckTuningTable.LoadShipped().Trucks)
        {
            var index = tuning.Id.ToString(CultureInfo.InvariantCulture);
            var bay = new Vector3(tuning.Id * GarageHall.BaySpacing, 0f, 0f);
            var model = TruckDisplayModel.Build(tuning);
            model.Name = index;
            model.Transform.Position = bay + new Vector3(0f, tuning.OriginHeight, 0f);

            var viewpoint = new SceneObject("p" + index);
            viewpoint.Transform.Position = bay + ViewOffset;
            viewpoint.Transform.EulerAngles = LookAngles(ViewOffset, LookOffset);
            viewpoints.Add(viewpoint.Transform);
        }

        return viewpoints;
    }

    /// <summary>The pitch (down positive) and yaw in degrees that look from one point to another.</summary>
    private static Vector3 LookAngles(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var yaw = MathF.Atan2(d.X, d.Z) * (180f / MathF.PI);
        var pitch = -MathF.Atan2(d.Y, MathF.Sqrt((d.X * d.X) + (d.Z * d.Z))) * (180f / MathF.PI);
        return new Vector3(pitch, yaw, 0f);
    }
}
