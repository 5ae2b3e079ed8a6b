using Hauler.Content.Data;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Career;

namespace Hauler.Content.Templates.Trucks;

/// <summary>
/// The ghost of each truck of the table: its display model, which has no body and no collider, drawn
/// see-through without shadows or damage smoke, its trailer posed on its own by a <see cref="GhostRider"/> at the root.
/// </summary>
public static class GhostTruckTemplates
{
    /// <summary>How much of the ghost's colour covers what lies behind it.</summary>
    public const float Opacity = 0.45f;

    public static List<Template> Create()
    {
        var list = new List<Template>();
        foreach (var tuning in TruckTuningTable.LoadShipped().Trucks)
        {
            list.Add(new Template("Ghost " + tuning.Template, () => Build(tuning)));
        }

        return list;
    }

    private static SceneObject Build(TruckTuning tuning)
    {
        var root = TruckDisplayModel.Build(tuning);
        root.Name = "Ghost " + tuning.Template;
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders, includeInactive: true);
        if (colliders.Count > 0)
        {
            throw new InvalidOperationException($"The display model of {tuning.Template} has colliders; a ghost must meet nothing.");
        }

        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            for (var i = 0; i < renderer.Materials.Count; i++)
            {
                renderer.Materials[i] = renderer.Materials[i].Clone();
            }
        }

        // A ghost shows the run, not the truck's wear: no damage smoke.
        root.GetComponent<GarageSmoke>()!.Enabled = false;
        var trailer = TruckPartNames.Find(root, TruckPartNames.Trailer);
        root.AddComponent<GhostRider>(r =>
        {
            r.trailer = trailer;
            r.opacity = Opacity;
        });
        return root;
    }
}
