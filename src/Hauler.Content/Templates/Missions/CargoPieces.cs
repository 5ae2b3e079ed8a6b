using System.Numerics;
using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Content.Templates.Missions;

/// <summary>What the cargo templates are put together from: a root with its looks, each look a set of shaped blocks.</summary>
internal static class CargoPieces
{
    /// <summary>A cargo root whose looks (all inactive) are built by <paramref name="looks"/>, one per entry.</summary>
    public static SceneObject Root(string name, params ReadOnlySpan<Action<SceneObject>> looks)
    {
        var root = new SceneObject(name);
        var list = new List<SceneObject>(looks.Length);
        for (var i = 0; i < looks.Length; i++)
        {
            var look = new SceneObject($"Look{i + 1}", root);
            looks[i](look);
            look.SetActive(false);
            list.Add(look);
        }

        root.AddComponent<Cargo>(c => c.cargoModelList = list);
        return root;
    }

    /// <summary>A mesh of unit size stretched to <paramref name="size"/>, its base centre at <paramref name="baseCentre"/>.</summary>
    public static void Block(SceneObject look, Mesh mesh, Vector3 baseCentre, Vector3 size, Color colour)
    {
        var block = TruckPieces.Drawn(look, "Block", baseCentre + new Vector3(0f, size.Y * 0.5f, 0f), mesh, colour);
        block.Transform.LocalScale = size;
    }
}
