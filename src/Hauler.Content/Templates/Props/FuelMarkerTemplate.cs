using System.Numerics;
using Hauler.Content.Art.Props;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Props;

namespace Hauler.Content.Templates.Props;

/// <summary>"FuelMarker": a fuel sign floating high over a fuel station, bobbing a metre up and down and turned to the camera.</summary>
public static class FuelMarkerTemplate
{
    public const string Name = "FuelMarker";

    public static Template Create() => new(Name, () =>
    {
        var marker = new SceneObject(Name);
        var plate = PropPieces.Drawn("Plate", marker, Vector3.Zero, FuelMarkerModel.Plate, Color.White);
        var renderer = plate.GetComponent<MeshRenderer>()!;
        renderer.Material!.Unlit = true;
        renderer.CastShadows = false;
        marker.AddComponent<BobbingBillboard>();
        return marker;
    });
}
