using Hauler.Content.Art.Trucks;
using Hauler.Content.Data;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Rivals;

namespace Hauler.Content.Templates.Trucks;

/// <summary>
/// The race rivals: tractor units of the truck table in the rivals' own paint, without a trailer, tagged
/// "RaceTruck", driven by the race driver on the rivals' car controller with the truck's own top speed, torque
/// and steering lock.
/// </summary>
public static class RivalTruckTemplates
{
    private const float KmhPerMph = 1.609344f;

    /// <summary>Which truck each rival is, and its paint.</summary>
    private static readonly (int Truck, Color Paint)[] Rivals =
    [
        (1, Color.FromBytes(118, 52, 170)),
        (2, Color.FromBytes(150, 198, 40)),
        (5, Color.FromBytes(18, 150, 160)),
        (6, Color.FromBytes(206, 40, 122)),
    ];

    /// <summary>How many rival templates there are.</summary>
    public static int Count => Rivals.Length;

    /// <summary>The rival templates, in the order race paths index them.</summary>
    public static List<Template> Create()
    {
        var trucks = TruckTuningTable.LoadShipped().Trucks;
        var templates = new List<Template>(Rivals.Length);
        foreach (var (truck, paint) in Rivals)
        {
            var tuning = trucks[truck];
            templates.Add(new Template("Rival" + tuning.Template, () => Build(tuning, paint)));
        }

        return templates;
    }

    private static SceneObject Build(TruckTuning tuning, Color paint)
    {
        var frame = new TruckFrame(tuning);
        var root = new SceneObject("Rival" + tuning.Template) { Tag = GameTags.RaceTruck };
        TruckTemplate.Tractor(root, frame);
        root.AddComponent<CarController>(c =>
        {
            c.MaxSpeed = tuning.MaxSpeed / KmhPerMph;
            c.Engine.MaxTorque = tuning.MaxEngineTorque;
            c.MaxSteerAngle = tuning.SteeringAngle;
            c.HandbrakeSideGrip = TruckTemplate.HandbrakeSideGrip;
            c.PlayerControllable = false;
        });
        root.AddComponent<AICarController>();
        TruckTemplate.Model(root, frame, paint, GameTags.RaceTruck);
        return root;
    }
}
