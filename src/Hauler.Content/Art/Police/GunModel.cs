using System.Numerics;
using Hauler.Content.Art.Trucks;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Police;

/// <summary>A gunman's rifle, held at the grip (the origin) with its barrel along -Y, the way a hanging hand points.</summary>
public static class GunModel
{
    /// <summary>How far the muzzle is from the grip.</summary>
    public const float MuzzleDistance = 0.62f;

    private static readonly Color Metal = new(0.12f, 0.12f, 0.13f);
    private static readonly Color Wood = new(0.36f, 0.22f, 0.12f);

    public static Mesh Rifle => MeshCache.Get("gunman-rifle", () =>
    {
        var b = new MeshBuilder();
        b.Color = Wood;
        b.AddBox(new Vector3(0f, 0.16f, 0.02f), new Vector3(0.06f, 0.3f, 0.1f));
        b.Color = Metal;
        b.AddBox(new Vector3(0f, -0.12f, 0.03f), new Vector3(0.07f, 0.3f, 0.09f));
        b.AddBox(new Vector3(0f, -0.05f, -0.05f), new Vector3(0.05f, 0.06f, 0.16f));
        b.AddCylinder(new Vector3(0f, -MuzzleDistance, 0.05f), 0.02f, 0.36f, 8);
        return b.ToMesh("gunman rifle");
    });
}
