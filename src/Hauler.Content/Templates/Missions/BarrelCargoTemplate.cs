/*
 * Builds a cargo of twelve drums and a warning board in three colour schemes. Each scheme is a
 * separate look made by Drums, and CargoPieces.Root collects them in order, all inactive, so other
 * code has to activate one.
 */
using System.Numerics;
using Hauler.Content.Art;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Templates.Missions;

/// <summary>"CargoBarrels": drums with hazard bands and an explosive warning board, the load of the timed fragile runs.</summary>
public static class BarrelCargoTemplate
{
    public const string Name = "CargoBarrels";

    private const float Radius = 0.42f;
    private const float Height = 1.2f;
    private static readonly Color Red = new(0.78f, 0.12f, 0.1f);
    private static readonly Color Yellow = new(0.95f, 0.78f, 0.1f);
    private static readonly Color Black = new(0.08f, 0.08f, 0.08f);

    /// <summary>
    /// The order of the schemes fixes their names, Look1 to Look3, and their places in the cargo's
    /// model list.
    /// </summary>
    public static Template Create() => new(Name, () => CargoPieces.Root(Name,
        look => Drums(look, Red, Yellow),
        look => Drums(look, Yellow, Black),
        look => Drums(look, Black, Yellow)));

    /// <summary>Two rows of drums down the deck, each with a band, and the warning board at the front.</summary>
    private static void Drums(SceneObject look, Color body, Color band)
    {
        for (var row = 0; row < 6; row++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                // Rows run from -2.75 to 2.75. Drums 0.84 wide leave gaps of 0.26 along the deck
                // and 0.16 across it.
                var at = new Vector3(side * 0.5f, 0f, -2.75f + (row * 1.1f));
                CargoPieces.Block(look, Shapes.Cylinder, at, new Vector3(Radius * 2f, Height, Radius * 2f), body);
                // The band is 0.03 wider than the drum, so it stands out 0.015 all round instead
                // of sharing its surface.
                CargoPieces.Block(look, Shapes.Cylinder, at + new Vector3(0f, Height * 0.55f, 0f), new Vector3((Radius * 2f) + 0.03f, 0.16f, (Radius * 2f) + 0.03f), band);
            }
        }

        var board = new SceneObject("Warning", look);
        board.Transform.LocalPosition = new Vector3(0f, Height + 0.6f, 3.3f);
        // An eighth of a turn sets the square board on its corner.
        board.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.25f);
        // Block places by the base, so half the height is subtracted to centre the square on the
        // turning point.
        CargoPieces.Block(board, Shapes.Cube, new Vector3(0f, -0.5f, 0f), new Vector3(1f, 1f, 0.06f), Yellow);
        // Each layer lies further towards negative Z, so the sign faces the drums.
        CargoPieces.Block(board, Shapes.Cube, new Vector3(0f, -0.35f, -0.04f), new Vector3(0.7f, 0.7f, 0.04f), Black);
        CargoPieces.Block(board, Shapes.Sphere, new Vector3(0f, -0.12f, -0.08f), new Vector3(0.3f, 0.3f, 0.05f), Yellow);
    }
}
