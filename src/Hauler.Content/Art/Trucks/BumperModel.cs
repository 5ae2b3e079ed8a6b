using System.Globalization;
using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Trucks;

/// <summary>
/// The three bought bumpers, drawn around their own origin at the middle of the truck's front, in their own
/// colours: 1 a chrome bar, 2 a bull bar with spot lamps, 3 a heavy black push bar with red tow hooks.
/// </summary>
public static class BumperModel
{
    /// <summary>Number of bumper variants.</summary>
    public const int Variants = 3;

    /// <summary>The shared mesh of a variant (1 to 3) for a truck of that width.</summary>
    public static Mesh For(int variant, float width) =>
        MeshCache.Get(string.Create(CultureInfo.InvariantCulture, $"bumper {variant} {width:0.00}"), () => Build(variant, width));

    private static Mesh Build(int variant, float width)
    {
        var b = new MeshBuilder();
        var half = width * 0.5f;
        switch (variant)
        {
            case 1:
                b.Color = TruckColours.Chrome;
                Sketch.Rod(b, new Vector3(-half, 0f, 0.1f), new Vector3(half, 0f, 0.1f), 0.09f, 10);
                Sketch.Pair(b, new Vector3(half * 0.55f, 0f, 0.03f), new Vector3(0.1f, 0.1f, 0.14f));
                break;
            case 2:
                b.Color = TruckColours.Chrome;
                Sketch.Rod(b, new Vector3(-half, -0.1f, 0.18f), new Vector3(half, -0.1f, 0.18f), 0.07f, 8);
                Sketch.Rod(b, new Vector3(-half * 0.6f, 0.6f, 0.2f), new Vector3(half * 0.6f, 0.6f, 0.2f), 0.06f, 8);
                foreach (var x in (ReadOnlySpan<float>)[-0.6f, -0.2f, 0.2f, 0.6f])
                {
                    Sketch.Rod(b, new Vector3(half * x, -0.15f, 0.18f), new Vector3(half * x, 0.62f, 0.2f), 0.05f, 8);
                }

                b.Color = TruckColours.Dark;
                Sketch.Pair(b, new Vector3(half * 0.4f, 0.72f, 0.2f), new Vector3(0.22f, 0.2f, 0.12f));
                b.Color = TruckColours.Headlamp;
                Sketch.Pair(b, new Vector3(half * 0.4f, 0.72f, 0.27f), new Vector3(0.17f, 0.15f, 0.02f));
                break;
            default:
                b.Color = TruckColours.Dark;
                b.AddBox(new Vector3(0f, 0f, 0.18f), new Vector3(width + 0.1f, 0.46f, 0.3f));
                b.AddBox(new Vector3(0f, -0.26f, 0.12f), new Vector3(width - 0.3f, 0.1f, 0.2f));
                b.Color = TruckColours.Steel;
                for (var i = 0; i < 5; i++)
                {
                    b.AddBox(new Vector3(-half + 0.2f + (i * (width - 0.4f) / 4f), 0f, 0.34f), new Vector3(0.08f, 0.4f, 0.04f));
                }

                b.Color = new Color(0.8f, 0.1f, 0.08f);
                Sketch.Pair(b, new Vector3(half * 0.3f, -0.12f, 0.38f), new Vector3(0.12f, 0.12f, 0.16f));
                break;
        }

        return b.ToMesh(string.Create(CultureInfo.InvariantCulture, $"bumper {variant} {width:0.00}"));
    }
}
