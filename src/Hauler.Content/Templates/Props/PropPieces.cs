using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Templates.Props;

/// <summary>The kinds of object the world's props are put together from.</summary>
internal static class PropPieces
{
    /// <summary>An object drawing a shared mesh, one material per colour given (one per part of the mesh).</summary>
    public static SceneObject Drawn(string name, SceneObject? parent, Vector3 local, Mesh mesh, params ReadOnlySpan<Color> materials)
    {
        var piece = new SceneObject(name, parent);
        piece.Transform.LocalPosition = local;
        var renderer = piece.AddComponent<MeshRenderer>(r => r.Mesh = mesh);
        foreach (var colour in materials)
        {
            renderer.Materials.Add(new Material(colour));
        }

        return piece;
    }
}
