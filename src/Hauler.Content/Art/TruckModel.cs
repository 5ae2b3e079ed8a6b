using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art;

/// <summary>
/// A box truck assembled from parts, about 2.5 m wide, 3.6 m high and 9 m long, facing +Z. Part 0 is the
/// cabin's paint (white, coloured by its material), part 1 the cargo box, part 2 the dark and chrome trim
/// and glass in their own colours, part 3 the wheels.
/// </summary>
public static class TruckModel
{
    private static readonly Lazy<Mesh> Model = new(Build);

    /// <summary>The shared truck mesh.</summary>
    public static Mesh Mesh => Model.Value;

    /// <summary>Material slot of the cabin paint.</summary>
    public const int PaintSlot = 0;

    /// <summary>Material slot of the cargo box.</summary>
    public const int CargoSlot = 1;

    private static Mesh Build()
    {
        var b = new MeshBuilder();

        // Cabin paint.
        b.AddBox(new Vector3(0f, 1.75f, 3.35f), new Vector3(2.4f, 1.9f, 2.1f));
        b.AddBox(new Vector3(0f, 1.05f, 4.5f), new Vector3(2.4f, 0.7f, 0.3f));
        b.NextPart();

        // Cargo box.
        b.AddBox(new Vector3(0f, 2.15f, -1.35f), new Vector3(2.5f, 2.9f, 6.6f));
        b.NextPart();

        var dark = new Color(0.12f, 0.12f, 0.13f);
        var chrome = new Color(0.78f, 0.8f, 0.82f);
        var glass = new Color(0.2f, 0.28f, 0.36f);
        b.Color = dark;
        b.AddBox(new Vector3(0f, 0.6f, 0f), new Vector3(1.1f, 0.35f, 8.8f));
        b.AddBox(new Vector3(0f, 0.75f, 4.62f), new Vector3(2.5f, 0.35f, 0.2f));
        b.Color = glass;
        b.AddBox(new Vector3(0f, 2.15f, 4.41f), new Vector3(2.1f, 0.8f, 0.06f));
        b.AddBox(new Vector3(1.21f, 2.15f, 3.5f), new Vector3(0.04f, 0.7f, 1.1f));
        b.AddBox(new Vector3(-1.21f, 2.15f, 3.5f), new Vector3(0.04f, 0.7f, 1.1f));
        b.Color = chrome;
        b.AddBox(new Vector3(0f, 1.15f, 4.66f), new Vector3(1.3f, 0.45f, 0.05f));
        b.AddCylinder(new Vector3(-1.05f, 2.7f, 2.25f), 0.08f, 1.4f, 10);
        b.Color = new Color(1f, 0.95f, 0.75f);
        b.AddBox(new Vector3(0.85f, 1.05f, 4.66f), new Vector3(0.35f, 0.2f, 0.04f));
        b.AddBox(new Vector3(-0.85f, 1.05f, 4.66f), new Vector3(0.35f, 0.2f, 0.04f));
        b.Color = new Color(0.8f, 0.1f, 0.08f);
        b.AddBox(new Vector3(0.95f, 0.9f, -4.66f), new Vector3(0.3f, 0.2f, 0.04f));
        b.AddBox(new Vector3(-0.95f, 0.9f, -4.66f), new Vector3(0.3f, 0.2f, 0.04f));
        b.NextPart();

        b.Color = Color.White;
        foreach (var z in (ReadOnlySpan<float>)[3.2f, -2.2f, -3.5f])
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                b.AddMesh(Shapes.Wheel, Matrix4x4.CreateScale(1.05f) * Matrix4x4.CreateTranslation(side * 1.08f, 0.52f, z), Color.White);
            }
        }

        return b.ToMesh("box truck");
    }
}
