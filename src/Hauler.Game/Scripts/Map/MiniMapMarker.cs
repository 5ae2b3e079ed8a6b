using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Map;

/// <summary>The direction marker to the current mission's destination.</summary>
public sealed class MiniMapMarker : Component
{
    public static MiniMapMarker? miniMapMarker;

    /// <summary>The destination position taken by the last <see cref="ShowMarker"/>.</summary>
    public Vector3? DpPosition { get; private set; }

    /// <summary>Starts pointing at the current mission's destination.</summary>
    public void ShowMarker() => DpPosition = Missions.Mission.cMission?.destinationPoint?.Transform.Position;

    protected override void OnCreated() => miniMapMarker = this;

    protected override void OnDestroyed()
    {
        if (miniMapMarker == this)
        {
            miniMapMarker = null;
        }
    }

    [ProcessReset]
    private static void ResetStatics() => miniMapMarker = null;
}
