/*
 * Sets up the host, main camera and boxes that the rendering tests share. A test makes a fixture,
 * adds boxes, steps Host, and then reads the result through Render and Backend.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Rendering;

/// <summary>A headless host with a 1280 × 720 null screen, a camera at the origin looking along +Z, and unit boxes.</summary>
internal sealed class RenderFixture
{
    /// <summary>
    /// Boxes share this one mesh, so tests that count uploads per object need meshes of their own.
    /// </summary>
    private static readonly Mesh Box = BuildBox();

    public RenderFixture()
    {
        // Comes before the camera, because scene objects are created without being handed a host.
        Host = HeadlessHost.Create();
        Camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.NearClip = 0.3f;
            c.FarClip = 100f;
        });
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    public RenderSystem Render => Host.Runtime.GetSystem<RenderSystem>();

    /// <summary>
    /// The cast throws if the host runs on any other backend.
    /// </summary>
    public NullRenderBackend Backend => (NullRenderBackend)Render.Backend;

    public MeshRenderer AddBox(Vector3 position, bool isStatic = false, int layer = RenderLayers.Default, float size = 1f)
    {
        var box = new SceneObject("box") { Layer = layer };
        box.Transform.Position = position;
        box.Transform.LocalScale = new Vector3(size);
        return box.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Box;
            // A new material for each box lets a test change one without recolouring the rest.
            r.Material = new Material(Color.Gray);
            r.IsStatic = isStatic;
        });
    }

    private static Mesh BuildBox()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One);
        return builder.ToMesh("test box");
    }
}
