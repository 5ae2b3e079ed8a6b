using Hauler.Content.Data;
using Hauler.Engine.Core;

namespace Hauler.Content.Templates.Trucks;

/// <summary>The eight truck templates, one per entry of the shipped truck table, lightest first.</summary>
public static class TruckTemplates
{
    /// <summary>The templates' names by truck index.</summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            var trucks = TruckTuningTable.LoadShipped().Trucks;
            var names = new string[trucks.Count];
            for (var i = 0; i < names.Length; i++)
            {
                names[i] = trucks[i].Template;
            }

            return names;
        }
    }

    /// <summary>Registers every truck template with a runtime.</summary>
    public static void Register(Runtime runtime)
    {
        foreach (var tuning in TruckTuningTable.LoadShipped().Trucks)
        {
            runtime.Resources.Register(TruckTemplate.Create(tuning));
        }
    }
}
