using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art;

/// <summary>Unit shapes built once and shared: scale them with the object's transform.</summary>
public static class Shapes
{
    private static readonly Lazy<Mesh> CubeMesh = new(() => Build("cube", b => b.AddBox(Vector3.Zero, Vector3.One)));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => Build("cylinder", b => b.AddCylinder(new Vector3(0f, -0.5f, 0f), 0.5f, 1f, 20)));
    private static readonly Lazy<Mesh> ConeMesh = new(() => Build("cone", b => b.AddCone(new Vector3(0f, -0.5f, 0f), 0.5f, 1f, 20)));
    private static readonly Lazy<Mesh> SphereMesh = new(() => Build("sphere", b => b.AddSphere(Vector3.Zero, 0.5f, 20, 14)));
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => Build("capsule", b => b.AddCapsule(Vector3.Zero, 0.5f, 2f, 16, 12)));
    private static readonly Lazy<Mesh> PlaneMesh = new(() => Build("plane", b => b.AddPlane(Vector3.Zero, Vector2.One)));
    private static readonly Lazy<Mesh> WheelMesh = new(() => Build("wheel", b =>
    {
        b.Color = new Color(0.09f, 0.09f, 0.1f);
        b.AddWheel(Vector3.Zero, 0.5f, 0.35f, new Color(0.72f, 0.73f, 0.75f));
    }));

    /// <summary>A 1 × 1 × 1 box around the origin.</summary>
    public static Mesh Cube => CubeMesh.Value;

    /// <summary>A cylinder 1 across and 1 high around the origin, along Y.</summary>
    public static Mesh Cylinder => CylinderMesh.Value;

    /// <summary>A cone 1 across at its base and 1 high, centred on the origin, tip up.</summary>
    public static Mesh Cone => ConeMesh.Value;

    /// <summary>A sphere 1 across.</summary>
    public static Mesh Sphere => SphereMesh.Value;

    /// <summary>A capsule 1 across and 2 high, along Y.</summary>
    public static Mesh Capsule => CapsuleMesh.Value;

    /// <summary>A 1 × 1 square facing up.</summary>
    public static Mesh Plane => PlaneMesh.Value;

    /// <summary>A wheel 1 across and 0.35 wide turning about X: dark tyre, light rim.</summary>
    public static Mesh Wheel => WheelMesh.Value;

    private static Mesh Build(string name, Action<MeshBuilder> build)
    {
        var builder = new MeshBuilder();
        build(builder);
        return builder.ToMesh(name);
    }
}
