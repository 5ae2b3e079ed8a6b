using System.Globalization;
using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Trucks;

/// <summary>
/// The three bought roof tops, drawn around their own origin at the middle of the cab's roof: part 0 takes the
/// paint, part 1 is trim. 1 is a wind deflector, 2 a lamp bar with air horns, 3 a high sleeper roof with a sun visor.
/// </summary>
public static class TopModel
{
    /// <summary>Number of top variants.</summary>
    public const int Variants = 3;

    /// <summary>Material slot that takes the paint.</summary>
    public const int PaintSlot = 0;

    /// <summary>The shared mesh of a variant (1 to 3) for a cab of that width and length.</summary>
    public static Mesh For(int variant, float width, float length)
    {
        var key = string.Create(CultureInfo.InvariantCulture, $"top {variant} {width:0.00} {length:0.00}");
        return MeshCache.Get(key, () => Build(variant, width, length, key));
    }

    private static Mesh Build(int variant, float width, float length, string name)
    {
        var b = new MeshBuilder();
        var half = width * 0.5f;
        switch (variant)
        {
            case 1:
                Sketch.Tilted(b, new Vector3(0f, 0.35f, (length * 0.5f) - 0.55f), new Vector3(width - 0.3f, 0.06f, 1.0f), -32f);
                Sketch.Pair(b, new Vector3(half - 0.2f, 0.32f, (length * 0.5f) - 0.7f), new Vector3(0.04f, 0.62f, 0.8f));
                b.NextPart();
                b.Color = TruckColours.Dark;
                Sketch.Pair(b, new Vector3(0.5f, 0.1f, (length * 0.5f) - 1.0f), new Vector3(0.06f, 0.2f, 0.1f));
                break;
            case 2:
                b.AddBox(new Vector3(0f, 0.05f, (length * 0.5f) - 0.2f), new Vector3(0.1f, 0.1f, 0.1f));
                b.NextPart();
                b.Color = TruckColours.Dark;
                b.AddBox(new Vector3(0f, 0.16f, (length * 0.5f) - 0.15f), new Vector3(width - 0.3f, 0.12f, 0.14f));
                b.Color = TruckColours.Headlamp;
                foreach (var x in (ReadOnlySpan<float>)[-0.75f, -0.25f, 0.25f, 0.75f])
                {
                    b.AddBox(new Vector3(half * x, 0.16f, (length * 0.5f) - 0.07f), new Vector3(0.22f, 0.09f, 0.02f));
                }

                b.Color = TruckColours.Chrome;
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    Sketch.Rod(b, new Vector3(side * 0.35f, 0.06f, 0f), new Vector3(side * 0.35f, 0.06f, 0.7f), 0.05f, 8);
                    b.AddCone(new Vector3(side * 0.35f, 0.06f, 0.7f), 0.1f, 0.01f, 8);
                }

                b.Color = TruckColours.Amber;
                Sketch.Pair(b, new Vector3(half - 0.25f, 0.12f, -(length * 0.5f) + 0.3f), new Vector3(0.14f, 0.14f, 0.14f));
                break;
            default:
                b.AddBox(new Vector3(0f, 0.35f, -0.15f), new Vector3(width - 0.06f, 0.7f, length - 0.3f));
                Sketch.Tilted(b, new Vector3(0f, 0.42f, (length * 0.5f) - 0.28f), new Vector3(width - 0.1f, 0.55f, 0.3f), 35f);
                b.NextPart();
                b.Color = TruckColours.Dark;
                b.AddBox(new Vector3(0f, 0.02f, (length * 0.5f) + 0.02f), new Vector3(width - 0.1f, 0.05f, 0.3f));
                b.Color = TruckColours.Amber;
                foreach (var x in (ReadOnlySpan<float>)[-0.4f, -0.15f, 0.15f, 0.4f])
                {
                    b.AddBox(new Vector3(half * x, 0.74f, (length * 0.5f) - 0.45f), new Vector3(0.12f, 0.07f, 0.07f));
                }

                break;
        }

        return b.ToMesh(name);
    }
}
