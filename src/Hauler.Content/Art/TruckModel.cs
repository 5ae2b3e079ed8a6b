using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art;

/// <summary>
/// The trucks' meshes, all facing +Z. The box truck is about 2.5 m wide, 3.6 m high and 9 m long: part 0 is the
/// cabin's paint (white, coloured by its material), part 1 the cargo box, part 2 the dark and chrome trim and
/// glass in their own colours, part 3 the wheels. The player's tractor, about 2.5 m wide and 6.5 m long, tows a
/// trailer hitched 1.8 m behind the tractor's origin: part 0 of each is its paint, part 1 the trim, glass and
/// lights in their own colours; their wheels are <see cref="Shapes.Wheel"/>.
/// </summary>
public static class TruckModel
{
    /// <summary>The tractor's paint, also the trailer's trim.</summary>
    public static readonly Color Paint = new(0.14f, 0.36f, 0.72f);

    /// <summary>The paint of the trailer's box.</summary>
    public static readonly Color TrailerPaint = new(0.9f, 0.9f, 0.88f);

    private static readonly Lazy<Mesh> Model = new(Build);

    private static readonly Lazy<Mesh> TractorMesh = new(() =>
    {
        var b = new MeshBuilder();

        // Paint: the cab over the front axle, its bumper and the mudguards over the rear wheels.
        b.AddBox(new Vector3(0f, 1.85f, 2.0f), new Vector3(2.4f, 2.1f, 2.5f));
        b.AddBox(new Vector3(0f, 0.75f, 3.2f), new Vector3(2.5f, 0.5f, 0.3f));
        b.AddBox(new Vector3(-1.1f, 1.12f, -1.8f), new Vector3(0.4f, 0.06f, 1.3f));
        b.AddBox(new Vector3(1.1f, 1.12f, -1.8f), new Vector3(0.4f, 0.06f, 1.3f));
        b.NextPart();

        b.Color = new Color(0.12f, 0.12f, 0.13f);
        b.AddBox(new Vector3(0f, 0.7f, -0.3f), new Vector3(1.1f, 0.35f, 4.6f));
        b.AddBox(new Vector3(0f, 0.95f, -1.8f), new Vector3(1.6f, 0.12f, 1.4f));
        b.AddBox(new Vector3(0f, 0.8f, 0.5f), new Vector3(2.3f, 0.5f, 0.9f));
        b.Color = new Color(0.2f, 0.28f, 0.36f);
        b.AddBox(new Vector3(0f, 2.3f, 3.26f), new Vector3(2.1f, 0.8f, 0.04f));
        b.AddBox(new Vector3(1.21f, 2.3f, 2.5f), new Vector3(0.04f, 0.7f, 1.1f));
        b.AddBox(new Vector3(-1.21f, 2.3f, 2.5f), new Vector3(0.04f, 0.7f, 1.1f));
        b.Color = new Color(0.78f, 0.8f, 0.82f);
        b.AddBox(new Vector3(0f, 1.3f, 3.26f), new Vector3(1.3f, 0.45f, 0.04f));
        b.AddCylinder(new Vector3(-1.05f, 1.0f, 0.6f), 0.08f, 3.2f, 10);
        b.Color = new Color(1f, 0.95f, 0.75f);
        b.AddBox(new Vector3(0.85f, 0.85f, 3.36f), new Vector3(0.35f, 0.2f, 0.04f));
        b.AddBox(new Vector3(-0.85f, 0.85f, 3.36f), new Vector3(0.35f, 0.2f, 0.04f));
        return b.ToMesh("tractor");
    });

    private static readonly Lazy<Mesh> TrailerMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 2.6f, -5.2f), new Vector3(2.5f, 2.6f, 10.8f));
        b.NextPart();

        b.Color = new Color(0.12f, 0.12f, 0.13f);
        b.AddBox(new Vector3(0f, 1.15f, -5.2f), new Vector3(1.2f, 0.3f, 10.6f));
        b.AddBox(new Vector3(0f, 1.1f, -7.85f), new Vector3(2.5f, 0.12f, 2.4f));
        b.AddBox(new Vector3(-0.9f, 0.7f, -2.2f), new Vector3(0.12f, 1.0f, 0.12f));
        b.AddBox(new Vector3(0.9f, 0.7f, -2.2f), new Vector3(0.12f, 1.0f, 0.12f));
        b.AddBox(new Vector3(0f, 0.9f, -10.55f), new Vector3(2.3f, 0.15f, 0.1f));
        b.AddBox(new Vector3(0f, 2.6f, -10.62f), new Vector3(0.05f, 2.5f, 0.02f));
        b.Color = Paint;
        b.AddBox(new Vector3(0f, 1.55f, -5.2f), new Vector3(2.54f, 0.3f, 10.6f));
        b.AddBox(new Vector3(0f, 3.75f, -5.2f), new Vector3(2.54f, 0.12f, 10.84f));
        b.Color = new Color(0.8f, 0.1f, 0.08f);
        b.AddBox(new Vector3(0.95f, 1.05f, -10.62f), new Vector3(0.3f, 0.2f, 0.04f));
        b.AddBox(new Vector3(-0.95f, 1.05f, -10.62f), new Vector3(0.3f, 0.2f, 0.04f));
        return b.ToMesh("trailer");
    });

    /// <summary>The box truck's mesh.</summary>
    public static Mesh BoxTruck => Model.Value;

    /// <summary>The player's tractor.</summary>
    public static Mesh Tractor => TractorMesh.Value;

    /// <summary>The player's trailer.</summary>
    public static Mesh Trailer => TrailerMesh.Value;

    /// <summary>Material slot of the box truck's cabin paint.</summary>
    public const int PaintSlot = 0;

    /// <summary>Material slot of the box truck's cargo box.</summary>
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
