using System.Globalization;
using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Trucks;

/// <summary>A truck wheel in two meshes turning about X: the tyre, and the rim with its hub and bars (coloured by its material).</summary>
public static class WheelModel
{
    private const int Segments = 12;

    /// <summary>The tyre of a radius and width.</summary>
    public static Mesh Tyre(float radius, float width) => MeshCache.Get(Key("tyre", radius, width), () =>
    {
        var b = new MeshBuilder { Color = TruckColours.Tyre };
        b.AddWheel(Vector3.Zero, radius, width, new Color(0.16f, 0.16f, 0.17f), Segments);

        return b.ToMesh(Key("tyre", radius, width));
    });

    /// <summary>The rim of a tyre of that radius and width: a disc proud of both faces, the hub and its bars.</summary>
    public static Mesh Rim(float radius, float width) => MeshCache.Get(Key("rim", radius, width), () =>
    {
        var b = new MeshBuilder();
        var half = (width * 0.5f) + 0.01f;
        Sketch.Rod(b, new Vector3(-half, 0f, 0f), new Vector3(half, 0f, 0f), radius * 0.64f, Segments);
        b.Color = new Color(0.55f, 0.56f, 0.58f);
        Sketch.Rod(b, new Vector3(-half - 0.05f, 0f, 0f), new Vector3(half + 0.05f, 0f, 0f), radius * 0.2f, 8);
        b.Color = TruckColours.Dark;
        for (var i = 0; i < 3; i++)
        {
            // Three bars across the hub, so the turning shows on both faces.
            var saved = b.Transform;
            b.Transform = Matrix4x4.CreateRotationX(i * MathF.PI / 3f) * saved;
            b.AddBox(Vector3.Zero, new Vector3((half * 2f) + 0.04f, radius * 1.1f, 0.06f));
            b.Transform = saved;
        }

        return b.ToMesh(Key("rim", radius, width));
    });

    private static string Key(string part, float radius, float width) => string.Create(CultureInfo.InvariantCulture, $"{part} {radius:0.00} {width:0.00}");
}
