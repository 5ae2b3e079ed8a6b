/*
 * Builds the meshes of a driver and a steering wheel out of simple boxes, cylinders, a sphere and
 * rods. A public property reads its Lazy field, and the first read runs the field's drawing action
 * through Build, which hands it a fresh MeshBuilder and turns the result into a named mesh. Later
 * reads return that same mesh, so its users share it. The pivot of a piece is its local origin, so
 * shifting the shapes inside an action moves the joint as well.
 */
using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Trucks;

/// <summary>
/// The pieces of the driver figure, each drawn around its joint so that turning the piece's object bends the
/// figure there: the torso about the hips, the head about the neck, upper arms about the shoulders and
/// forearms about the elbows (both hanging along -Y), and the steering wheel about its column.
/// </summary>
public static class DriverModel
{
    /// <summary>
    /// The torso box is centred at half this height, so it runs from the hips at y = 0 up to 0.62.
    /// </summary>
    public const float TorsoHeight = 0.62f;
    public const float UpperArmLength = 0.3f;

    private static readonly Color Shirt = new(0.2f, 0.34f, 0.6f);
    private static readonly Color Skin = new(0.86f, 0.66f, 0.52f);

    private static readonly Lazy<Mesh> TorsoMesh = new(() => Build("driver torso", b =>
    {
        b.Color = Shirt;
        b.AddBox(new Vector3(0f, TorsoHeight * 0.5f, 0f), new Vector3(0.44f, TorsoHeight, 0.26f));
        b.Color = new Color(0.2f, 0.2f, 0.24f);
        // The lap reaches forward from z = -0.05 to 0.45 just below the hips, and bends with the
        // torso because it belongs to the same mesh.
        b.AddBox(new Vector3(0f, -0.08f, 0.2f), new Vector3(0.4f, 0.16f, 0.5f));
    }));

    private static readonly Lazy<Mesh> HeadMesh = new(() => Build("driver head", b =>
    {
        b.Color = Skin;
        b.AddSphere(new Vector3(0f, 0.14f, 0f), 0.13f, 10, 8);
        b.Color = new Color(0.9f, 0.5f, 0.1f);
        // Slightly wider than the head's 0.13 radius, so the cap shows outside the sphere instead
        // of sinking into it.
        b.AddCylinder(new Vector3(0f, 0.2f, 0f), 0.135f, 0.09f, 10);
        b.AddBox(new Vector3(0f, 0.22f, 0.14f), new Vector3(0.2f, 0.02f, 0.14f));
    }));

    private static readonly Lazy<Mesh> UpperArmMesh = new(() => Build("driver upper arm", b =>
    {
        b.Color = Shirt;
        b.AddBox(new Vector3(0f, -UpperArmLength * 0.5f, 0f), new Vector3(0.11f, UpperArmLength, 0.11f));
    }));

    private static readonly Lazy<Mesh> ForearmMesh = new(() => Build("driver forearm", b =>
    {
        b.Color = Skin;
        b.AddBox(new Vector3(0f, -0.14f, 0f), new Vector3(0.09f, 0.28f, 0.09f));
        // The hand starts at y = -0.27, overlapping the end of the forearm at -0.28 so that no gap
        // shows.
        b.AddBox(new Vector3(0f, -0.31f, 0f), new Vector3(0.1f, 0.08f, 0.1f));
    }));

    private static readonly Lazy<Mesh> SteeringWheelMesh = new(() => Build("steering wheel", b =>
    {
        b.Color = TruckColours.Dark;
        const int segments = 10;
        // The rim is ten straight rods of 36 degrees each in the XY plane; a rod ends where the
        // next begins, and the last one closes the ring.
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * 2f * MathF.PI / segments;
            var a1 = (i + 1) * 2f * MathF.PI / segments;
            Sketch.Rod(b, new Vector3(MathF.Cos(a0) * 0.22f, MathF.Sin(a0) * 0.22f, 0f), new Vector3(MathF.Cos(a1) * 0.22f, MathF.Sin(a1) * 0.22f, 0f), 0.02f, 5);
        }

        Sketch.Rod(b, new Vector3(-0.22f, 0f, 0f), new Vector3(0.22f, 0f, 0f), 0.015f, 5);
        Sketch.Rod(b, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0.3f), 0.03f, 6);
    }));

    public static Mesh Torso => TorsoMesh.Value;

    public static Mesh Head => HeadMesh.Value;

    public static Mesh UpperArm => UpperArmMesh.Value;

    public static Mesh Forearm => ForearmMesh.Value;

    public static Mesh SteeringWheel => SteeringWheelMesh.Value;

    private static Mesh Build(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.ToMesh(name);
    }
}
