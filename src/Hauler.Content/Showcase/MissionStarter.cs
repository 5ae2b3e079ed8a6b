using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Content.Showcase;

/// <summary>
/// Accepts the current mission after the truck has had time to land, as the briefing's start would, then
/// frames the truck from the side away from the destination so its load and the destination marker share the view.
/// </summary>
public sealed class MissionStarter : Component
{
    private const float SettleSeconds = 1.5f;
    private const float Behind = 26f;
    private const float Above = 11f;

    private Transform? view;

    /// <inheritdoc />
    protected override void OnFirstFrame() => CallLater(nameof(Accept), SettleSeconds);

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        if (view is null || PlayerCar.playerCarGo is not { } truck || Mission.cMission?.destinationPoint is not { } destination)
        {
            return;
        }

        var towards = destination.Transform.Position - truck.Transform.Position;
        towards.Y = 0f;
        towards = Vector3.Normalize(towards);
        view.Position = truck.Transform.Position - (towards * Behind) + new Vector3(0f, Above, 0f);
        view.LookAt(truck.Transform.Position + (towards * 30f) + new Vector3(0f, 9f, 0f));
    }

    private void Accept()
    {
        Mission.cMission?.StartMission();
        var camera = SceneObject.FindComponent<Camera>(includeInactive: false);
        if (camera is not null)
        {
            if (camera.GetComponent<ChaseCamera>() is { } chase)
            {
                chase.Enabled = false;
            }

            view = camera.Transform;
        }
    }
}
