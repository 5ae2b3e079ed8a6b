using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Props;

/// <summary>
/// A rooftop sign: a mast carrying a two-faced board, its faces white so the board's material gives the brand colour,
/// with a dark frame and a light band across. It stands on its foot at the origin and faces ±Z.
/// </summary>
public static class RoofSignModel
{
    public const float MastHeight = 3f;
    public const float BoardWidth = 7f;
    public const float BoardHeight = 2.6f;

    private static readonly Color Frame = new(0.16f, 0.17f, 0.19f);
    private static readonly Color Band = new(0.96f, 0.95f, 0.9f);

    private static readonly Lazy<Mesh> SignMesh = PropMesh.Of("roof sign", b =>
    {
        // Part 0: frame and mast; part 1: the branded faces; part 2: the band.
        b.Color = Frame;
        b.AddCylinder(Vector3.Zero, 0.16f, MastHeight + 0.2f, 10);
        var centre = new Vector3(0f, MastHeight + BoardHeight * 0.5f, 0f);
        b.AddBox(centre, new Vector3(BoardWidth + 0.3f, BoardHeight + 0.3f, 0.28f));
        b.NextPart();
        b.Color = Color.White;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBox(centre + new Vector3(0f, 0f, side * 0.16f), new Vector3(BoardWidth, BoardHeight, 0.04f));
        }

        b.NextPart();
        b.Color = Band;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBox(centre + new Vector3(-0.6f, -0.25f, side * 0.19f), new Vector3(BoardWidth * 0.62f, 0.5f, 0.03f));
            b.AddSphere(centre + new Vector3(BoardWidth * 0.3f, 0.1f, side * 0.17f), 0.75f, 12, 6);
        }
    });

    public static Mesh Sign => SignMesh.Value;
}
