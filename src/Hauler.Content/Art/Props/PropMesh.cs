using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Props;

/// <summary>Builds a prop's mesh once, on first use, from a drawing routine.</summary>
internal static class PropMesh
{
    public static Lazy<Mesh> Of(string name, Action<MeshBuilder> draw) => new(() =>
    {
        var builder = new MeshBuilder();
        draw(builder);
        return builder.ToMesh(name);
    });
}
