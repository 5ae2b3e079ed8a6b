using Hauler.Content.Data;
using Hauler.Engine.Core;

namespace Hauler.Content.Templates.Trucks;

/// <summary>A truck of the table as the garage shows it: the driven truck's own model, standing still, without physics.</summary>
public static class TruckDisplayModel
{
    /// <summary>Builds the display model of <paramref name="tuning"/>'s truck at the scene's origin.</summary>
    public static SceneObject Build(TruckTuning tuning) => TruckTemplate.Build(tuning, display: true);
}
