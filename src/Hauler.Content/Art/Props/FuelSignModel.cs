/*
 * Builds the sign as two lazily made meshes, so the cube can turn while the post stands still. The
 * post rises from its origin, but the cube is centred on its own to spin about its middle, so its
 * object must lift it above the post.
 */
using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Props;

/// <summary>A fuel station's roof sign: a short post and, above it, a cube in the station's red and yellow that spins.</summary>
public static class FuelSignModel
{
    public const float PostHeight = 1.6f;
    public const float CubeSize = 1.8f;

    private static readonly Lazy<Mesh> PostMesh = PropMesh.Of("fuel sign post", b =>
    {
        b.Color = new Color(0.7f, 0.72f, 0.75f);
        b.AddCylinder(Vector3.Zero, 0.12f, PostHeight, 10);
    });

    private static readonly Lazy<Mesh> CubeMesh = PropMesh.Of("fuel sign cube", b =>
    {
        b.Color = new Color(0.86f, 0.12f, 0.1f);
        b.AddBox(Vector3.Zero, new Vector3(CubeSize, CubeSize, CubeSize));
        b.Color = new Color(1f, 0.82f, 0.1f);
        // The band stands 0.02 outside the cube on each side, because faces in one plane would
        // flicker.
        b.AddBox(new Vector3(0f, -CubeSize * 0.28f, 0f), new Vector3(CubeSize + 0.04f, CubeSize * 0.22f, CubeSize + 0.04f));
        b.Color = Color.White;
        // Two crossed slabs put a white panel on all four sides.
        b.AddBox(new Vector3(0f, CubeSize * 0.18f, 0f), new Vector3(CubeSize * 0.5f, CubeSize * 0.34f, CubeSize + 0.06f));
        b.AddBox(new Vector3(0f, CubeSize * 0.18f, 0f), new Vector3(CubeSize + 0.06f, CubeSize * 0.34f, CubeSize * 0.5f));
    });

    public static Mesh Post => PostMesh.Value;

    public static Mesh Cube => CubeMesh.Value;
}
