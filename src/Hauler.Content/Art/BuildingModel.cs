using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art;

/// <summary>
/// A block building standing on the origin: part 0 the four walls (texture coordinates in metres, for a
/// window texture), part 1 the roof with a low parapet and a rooftop box.
/// </summary>
public static class BuildingModel
{
    /// <summary>Material slot of the walls.</summary>
    public const int WallSlot = 0;

    /// <summary>Material slot of the roof.</summary>
    public const int RoofSlot = 1;

    /// <summary>A building of the given width (X), height and depth (Z).</summary>
    public static Mesh Create(float width, float height, float depth)
    {
        var b = new MeshBuilder();
        var hx = width * 0.5f;
        var hz = depth * 0.5f;
        Wall(b, new Vector3(-hx, 0f, hz), new Vector3(hx, 0f, hz), height, Vector3.UnitZ);
        Wall(b, new Vector3(hx, 0f, -hz), new Vector3(-hx, 0f, -hz), height, -Vector3.UnitZ);
        Wall(b, new Vector3(hx, 0f, hz), new Vector3(hx, 0f, -hz), height, Vector3.UnitX);
        Wall(b, new Vector3(-hx, 0f, -hz), new Vector3(-hx, 0f, hz), height, -Vector3.UnitX);
        b.NextPart();
        b.Color = new Color(0.55f, 0.55f, 0.57f);
        b.AddBox(new Vector3(0f, height + 0.01f, 0f), new Vector3(width - 0.02f, 0.02f, depth - 0.02f));
        b.Color = new Color(0.8f, 0.8f, 0.82f);
        b.AddBox(new Vector3(0f, height + 0.4f, hz - 0.15f), new Vector3(width, 0.8f, 0.3f));
        b.AddBox(new Vector3(0f, height + 0.4f, -hz + 0.15f), new Vector3(width, 0.8f, 0.3f));
        b.AddBox(new Vector3(hx - 0.15f, height + 0.4f, 0f), new Vector3(0.3f, 0.8f, depth - 0.6f));
        b.AddBox(new Vector3(-hx + 0.15f, height + 0.4f, 0f), new Vector3(0.3f, 0.8f, depth - 0.6f));
        if (width > 8f && depth > 8f)
        {
            b.Color = new Color(0.62f, 0.62f, 0.64f);
            b.AddBox(new Vector3(width * 0.15f, height + 1.5f, -depth * 0.1f), new Vector3(width * 0.3f, 3f, depth * 0.3f));
        }

        return b.ToMesh($"building {width:0}x{height:0}x{depth:0}");
    }

    private static void Wall(MeshBuilder b, Vector3 left, Vector3 right, float height, Vector3 normal)
    {
        var up = new Vector3(0f, height, 0f);
        b.AddQuad(left, right, right + up, left + up, normal, new Vector2(Vector3.Distance(left, right), height));
    }
}
