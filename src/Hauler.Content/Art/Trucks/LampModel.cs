using System.Globalization;
using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Trucks;

/// <summary>
/// The lit covers of a pair of rear lamps, drawn around their own origin at the middle of the rear: the brake
/// lamps are the outer pair, the reversing lamps the inner one. They are drawn unlit, so they read as shining.
/// </summary>
public static class LampModel
{
    /// <summary>The brake lamps of a rear of that half width.</summary>
    public static Mesh Brake(float halfWidth) => Pair("brake", halfWidth - 0.44f, 0.2f, halfWidth);

    /// <summary>The reversing lamps of a rear of that half width.</summary>
    public static Mesh Reverse(float halfWidth) => Pair("reverse", halfWidth - 0.22f, 0.12f, halfWidth);

    private static Mesh Pair(string kind, float x, float size, float halfWidth)
    {
        var key = string.Create(CultureInfo.InvariantCulture, $"{kind} lamps {halfWidth:0.00}");
        return MeshCache.Get(key, () =>
        {
            var b = new MeshBuilder();
            Sketch.Pair(b, new Vector3(x, 0f, 0f), new Vector3(size, 0.14f, 0.03f));
            return b.ToMesh(key);
        });
    }
}
