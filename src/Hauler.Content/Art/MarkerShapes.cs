using System.Numerics;
using Hauler.Content.Art.Trucks;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art;

/// <summary>
/// The outlines of the map sprites and the solids of the zone markers. Each marker differs from the others in
/// shape as well as in colour, so a player who cannot tell the colours apart still tells the markers apart.
/// </summary>
public static class MarkerShapes
{
    private const float SpriteThickness = 0.2f;
    private const int RingSegments = 32;

    /// <summary>Draws a marker shape on an object, unlit so it glows in any light and casting no shadow.</summary>
    public static void Glowing(SceneObject marker, Mesh shape, Color colour) => marker.AddComponent<MeshRenderer>(r =>
    {
        r.Mesh = shape;
        r.Material = new Material(colour) { Unlit = true };
        r.CastShadows = false;
    });

    /// <summary>A flat regular polygon lying face up, 1 across, with a corner pointing forward.</summary>
    public static Mesh Polygon(int corners) => MeshCache.Get($"marker-polygon-{corners}", () =>
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0f, -SpriteThickness * 0.5f, 0f), 0.5f, SpriteThickness, corners);
        return b.ToMesh($"marker-polygon-{corners}");
    });

    /// <summary>A flat plus sign lying face up, 1 across.</summary>
    public static Mesh Cross => MeshCache.Get("marker-cross", () =>
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(1f, SpriteThickness, 0.32f));
        b.AddBox(Vector3.Zero, new Vector3(0.32f, SpriteThickness, 1f));
        return b.ToMesh("marker-cross");
    });

    /// <summary>A flat six-pointed star lying face up, 1 across: two triangles, one turned half a corner.</summary>
    public static Mesh Star => MeshCache.Get("marker-star", () =>
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0f, -SpriteThickness * 0.5f, 0f), 0.5f, SpriteThickness, 3);
        b.Transform = Matrix4x4.CreateRotationY(MathF.PI);
        b.AddCylinder(new Vector3(0f, -SpriteThickness * 0.5f, 0f), 0.5f, SpriteThickness, 3);
        return b.ToMesh("marker-star");
    });

    /// <summary>A downward arrow 1 across: a shaft over a head pointing at the ground.</summary>
    public static Mesh Arrow => MeshCache.Get("marker-arrow", () =>
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 1.1f, 0f), new Vector3(0.4f, 1.2f, 0.4f));
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, 0.5f, 0f);
        b.AddCone(Vector3.Zero, 0.5f, 1f, 4);
        return b.ToMesh("marker-arrow");
    });

    /// <summary>A double cone, point up and point down, 1 across.</summary>
    public static Mesh Diamond => MeshCache.Get("marker-diamond", () =>
    {
        var b = new MeshBuilder();
        b.AddCone(Vector3.Zero, 0.5f, 0.6f, 6);
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI);
        b.AddCone(Vector3.Zero, 0.5f, 0.6f, 6);
        return b.ToMesh("marker-diamond");
    });

    /// <summary>
    /// A flat arrowhead lying face up, 1 long and 0.8 across, pointing forward (+z) with a notch at its tail, so
    /// which way it points reads at a glance; the truck's mark on the maps.
    /// </summary>
    public static Mesh Pointer => MeshCache.Get("marker-pointer", () =>
    {
        var b = new MeshBuilder();
        var tip = b.AddVertex(new Vector3(0f, 0f, 0.5f), Vector3.UnitY, new Vector2(0.5f, 1f));
        var right = b.AddVertex(new Vector3(0.4f, 0f, -0.5f), Vector3.UnitY, new Vector2(0.9f, 0f));
        var notch = b.AddVertex(new Vector3(0f, 0f, -0.2f), Vector3.UnitY, new Vector2(0.5f, 0.3f));
        var left = b.AddVertex(new Vector3(-0.4f, 0f, -0.5f), Vector3.UnitY, new Vector2(0.1f, 0f));
        b.AddTriangle(tip, right, notch);
        b.AddTriangle(tip, notch, left);
        return b.ToMesh("marker-pointer");
    });

    /// <summary>A flat ring lying face up, 1 across, its hole <paramref name="hole"/> across: the destination's bullseye.</summary>
    public static Mesh Ring(float hole) => MeshCache.Get($"marker-ring-{hole:0.00}", () =>
    {
        var b = new MeshBuilder();
        for (var i = 0; i < RingSegments; i++)
        {
            var a0 = i * MathF.Tau / RingSegments;
            var a1 = (i + 1) * MathF.Tau / RingSegments;
            var (s0, c0, s1, c1) = (MathF.Sin(a0), MathF.Cos(a0), MathF.Sin(a1), MathF.Cos(a1));
            b.AddQuad(
                new Vector3(s0 * 0.5f, 0f, c0 * 0.5f),
                new Vector3(s1 * 0.5f, 0f, c1 * 0.5f),
                new Vector3(s1 * hole * 0.5f, 0f, c1 * hole * 0.5f),
                new Vector3(s0 * hole * 0.5f, 0f, c0 * hole * 0.5f),
                Vector3.UnitY,
                Vector2.One);
        }

        return b.ToMesh($"marker-ring-{hole:0.00}");
    });
}
