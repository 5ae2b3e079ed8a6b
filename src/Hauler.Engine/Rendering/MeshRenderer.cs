using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's pose: part i of the mesh with material slot i (a part without a material in
/// its slot draws in plain white). A static renderer is merged with the other static scenery of its area
/// when the scene is drawn first, and is then drawn with them; it must not move afterwards.
/// </summary>
public sealed class MeshRenderer : Component
{
    private static readonly Material Fallback = new();
    private Bounds worldBounds;
    private int boundsPoseVersion = -1;
    private int boundsMeshVersion = -1;
    private Mesh? boundsMesh;
    private RenderSystem? system;
    private Matrix4x4 drawnWorld;
    private int drawnStamp = -1;
    internal int slot = -1;
    internal int visibleStamp = -1;
    internal StaticChunk? chunk;
    internal Matrix4x4 shadowWorld;
    internal Mesh? shadowMesh;
    internal int shadowMeshVersion = -1;
    internal int shadowStillSince;
    internal int shadowGeneration = -1;

    /// <summary>The mesh drawn.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The materials, by slot: slot i draws part i of the mesh.</summary>
    public List<Material> Materials { get; } = [];

    /// <summary>The material of slot 0; setting it replaces slot 0 (adding it when the list is empty).</summary>
    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            if (value is null)
            {
                Materials.Clear();
            }
            else if (Materials.Count == 0)
            {
                Materials.Add(value);
            }
            else
            {
                Materials[0] = value;
            }
        }
    }

    /// <summary>True for scenery that never moves: it is merged into large meshes and drawn with them.</summary>
    public bool IsStatic { get; set; }

    /// <summary>True when the renderer casts shadows from the sun.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>
    /// True when the renderer's bounds were inside the view of any active camera that shows its layer at the
    /// last render (computed the same way without a window).
    /// </summary>
    public bool IsVisible => system is not null && IsActiveAndEnabled && visibleStamp == system.RenderCount;

    /// <summary>The box around the mesh at the object's current pose.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Mesh is not { } mesh)
            {
                return new Bounds(Transform.Position, Transform.Position);
            }

            var pose = Transform.PoseVersion;
            if (pose != boundsPoseVersion || mesh.Version != boundsMeshVersion || !ReferenceEquals(mesh, boundsMesh))
            {
                worldBounds = mesh.Bounds.Transform(Transform.World);
                boundsPoseVersion = pose;
                boundsMeshVersion = mesh.Version;
                boundsMesh = mesh;
            }

            return worldBounds;
        }
    }

    /// <summary>The material that draws a part: its slot's, or plain white when the slot is empty.</summary>
    public Material MaterialFor(int part) => part < Materials.Count && Materials[part] is { } material ? material : Fallback;

    /// <summary>
    /// The world matrix the picture uses, its transform's drawn pose (smoothed between physics steps for a
    /// renderer riding on a simulated body). Read once per render and shared by its camera and shadow passes.
    /// </summary>
    internal Matrix4x4 DrawnWorld
    {
        get
        {
            var stamp = system?.RenderCount ?? -1;
            if (stamp != drawnStamp || stamp < 0)
            {
                drawnWorld = Transform.DrawnWorld;
                drawnStamp = stamp;
            }

            return drawnWorld;
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        system = SceneObject.Runtime.GetSystem<RenderSystem>();
        system.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisabled() => system?.Remove(this);
}
