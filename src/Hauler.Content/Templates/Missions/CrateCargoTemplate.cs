/*
 * Builds three arrangements of crates from stretched cubes. CargoPieces.Root calls Stacks, Pallets
 * and LongCrates in that order, and leaves each look inactive in the cargo's model list.
 */
using System.Numerics;
using Hauler.Content.Art;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Templates.Missions;

/// <summary>"CargoCrates": wooden crates strapped to the deck, for the timed deliveries.</summary>
public static class CrateCargoTemplate
{
    public const string Name = "CargoCrates";

    private static readonly Color Pine = new(0.78f, 0.6f, 0.36f);
    private static readonly Color Oak = new(0.55f, 0.38f, 0.2f);
    private static readonly Color Strap = new(0.15f, 0.2f, 0.5f);

    public static Template Create() => new(Name, () => CargoPieces.Root(Name, Stacks, Pallets, LongCrates));

    /// <summary>
    /// Three stacks, 2 apart and 1.8 long, so 0.2 stays free between them. The upper crate starts
    /// at 1.1, the height of the lower one, and ends at 2.
    /// </summary>
    private static void Stacks(SceneObject look)
    {
        for (var row = -1; row <= 1; row++)
        {
            CargoPieces.Block(look, Shapes.Cube, new Vector3(0f, 0f, row * 2f), new Vector3(2f, 1.1f, 1.8f), Pine);
            CargoPieces.Block(look, Shapes.Cube, new Vector3(0f, 1.1f, row * 2f), new Vector3(1.7f, 0.9f, 1.5f), Oak);
            // The strap is a solid slab through both crates. Only its rim shows, because it is
            // 0.05 wider than the lower crate and 0.02 higher than the stack.
            CargoPieces.Block(look, Shapes.Cube, new Vector3(0f, 0f, row * 2f), new Vector3(2.05f, 2.02f, 0.12f), Strap);
        }
    }

    private static void Pallets(SceneObject look)
    {
        for (var row = 0; row < 3; row++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                // Subtracting 1 centres the rows at -1.9, 0 and 1.9. The pallet's height of 0.25
                // is also the base of its box, so change both together.
                CargoPieces.Block(look, Shapes.Cube, new Vector3(side * 0.55f, 0f, (row - 1) * 1.9f), new Vector3(1f, 0.25f, 1.6f), Oak);
                CargoPieces.Block(look, Shapes.Cube, new Vector3(side * 0.55f, 0.25f, (row - 1) * 1.9f), new Vector3(0.95f, 0.95f, 1.5f), Pine);
            }
        }
    }

    private static void LongCrates(SceneObject look)
    {
        // The upper crate rests on the lower one's height of 1.2.
        CargoPieces.Block(look, Shapes.Cube, new Vector3(0f, 0f, 0f), new Vector3(2.1f, 1.2f, 5.6f), Oak);
        CargoPieces.Block(look, Shapes.Cube, new Vector3(0f, 1.2f, 0.5f), new Vector3(1.6f, 0.8f, 3.8f), Pine);
        CargoPieces.Block(look, Shapes.Cube, new Vector3(0f, 0f, -1.5f), new Vector3(2.15f, 2.02f, 0.12f), Strap);
        CargoPieces.Block(look, Shapes.Cube, new Vector3(0f, 0f, 1.5f), new Vector3(2.15f, 2.02f, 0.12f), Strap);
    }
}
