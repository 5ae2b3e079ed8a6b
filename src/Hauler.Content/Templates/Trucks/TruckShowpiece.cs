using System.Numerics;
using Hauler.Content.Data;
using Hauler.Engine.Core;

namespace Hauler.Content.Templates.Trucks;

/// <summary>A truck's display model standing on the ground at its holder's origin, the rig's middle over it, for a bonus break to turn.</summary>
public static class TruckShowpiece
{
    /// <summary>Builds the showpiece of truck <paramref name="truck"/>.</summary>
    public static SceneObject Build(int truck)
    {
        var tuning = TruckTuningTable.LoadShipped().Trucks[truck];
        var holder = new SceneObject("Showpiece");
        var model = TruckDisplayModel.Build(tuning);
        model.Transform.SetParent(holder.Transform, keepWorldPose: false);

        // The trailer hangs behind the cab: half of its length forward centres the whole rig.
        model.Transform.LocalPosition = new Vector3(0f, tuning.OriginHeight, 1f);
        return holder;
    }
}
