/*
 * Builds the glass load as three alternative looks, handed to CargoPieces.Root as callbacks that
 * fill the object they are given. The looks differ in rack count and pane tint only, since all go
 * through Racks, which divides a fixed deck span among the racks.
 */
using System.Numerics;
using Hauler.Content.Art;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Templates.Missions;

/// <summary>"CargoGlass": panes of glass leaning on steel racks, the fragile load whose condition the gauge shows.</summary>
public static class GlassCargoTemplate
{
    public const string Name = "CargoGlass";

    private static readonly Color Rack = new(0.35f, 0.37f, 0.4f);

    public static Template Create() => new(Name, () => CargoPieces.Root(Name,
        look => Racks(look, 3, new Color(0.65f, 0.85f, 0.95f, 0.6f)),
        look => Racks(look, 2, new Color(0.55f, 0.85f, 0.65f, 0.6f)),
        look => Racks(look, 4, new Color(0.8f, 0.65f, 0.45f, 0.6f))));

    /// <summary>Racks along the deck, each with panes leaning on both sides of its spine.</summary>
    private static void Racks(SceneObject look, int racks, Color pane)
    {
        const float span = 6f;
        var length = span / racks;
        for (var i = 0; i < racks; i++)
        {
            // Centres each rack in its own slot: three racks give slots 2 long at z = -2, 0 and 2,
            // and the 0.9 factor leaves a 0.2 gap between neighbours.
            var z = (-span * 0.5f) + (length * (i + 0.5f));
            CargoPieces.Block(look, Shapes.Cube, new Vector3(0f, 0f, z), new Vector3(2f, 0.2f, length * 0.9f), Rack);
            CargoPieces.Block(look, Shapes.Cube, new Vector3(0f, 0.2f, z), new Vector3(0.15f, 2f, length * 0.9f), Rack);
            for (var side = -1; side <= 1; side += 2)
            {
                for (var layer = 0; layer < 3; layer++)
                {
                    // Layers step outward from the spine and get shorter: x is 0.2, 0.32, 0.44 and
                    // height 1.9, 1.8, 1.7, mirrored by side.
                    CargoPieces.Block(look, Shapes.Cube, new Vector3(side * (0.2f + (layer * 0.12f)), 0.2f, z), new Vector3(0.04f, 1.9f - (layer * 0.1f), length * 0.85f), pane);
                }
            }
        }
    }
}
