using System.Numerics;
using Hauler.Content.Templates.Police;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Police;

namespace Hauler.Content.Showcase;

/// <summary>
/// Takes the mission offer, and once the truck has landed sets two police cars on the road behind it, sends them
/// after it with their sirens on, shows three pursuit stars, and frames the scene from beside the truck's cab
/// looking back along the road, pulled in short of any building on that side.
/// </summary>
public sealed class ChaseStaging : Component
{
    private const float SettleSeconds = 1.5f;
    private const int Stars = 3;

    private Transform? view;
    private bool offerTaken;

    protected override void OnFrame()
    {
        if (!offerTaken && ShowcaseOffer.TryTake())
        {
            offerTaken = true;
            CallLater(nameof(Stage), SettleSeconds);
        }
    }

    protected override void OnAfterFrame()
    {
        if (view is null || PlayerCar.playerCarGo is not { } truck)
        {
            return;
        }

        var t = truck.Transform;
        var cab = t.Position + new Vector3(0f, 2.5f, 0f);
        var wanted = t.Position + (t.Forward * 8f) + (t.Right * 9f) + new Vector3(0f, 5f, 0f);
        view.Position = ViewObstruction.PullIn(cab, wanted, truck);
        view.LookAt(t.Position - (t.Forward * 16f) + new Vector3(0f, 1f, 0f));
    }

    public void Stage()
    {
        if (PlayerCar.playerCarGo is not { } truck)
        {
            return;
        }

        var t = truck.Transform;
        var cars = new[] { PoliceSaloonTemplate.Create(), PoliceEstateTemplate.Create() };
        for (var i = 0; i < cars.Length; i++)
        {
            var at = t.Position - (t.Forward * (45f + (i * 12f))) + (t.Right * (i == 0 ? -1.6f : 1.6f));
            if (PhysicsQueries.RayCast(at + new Vector3(0f, 4f, 0f), -Vector3.UnitY, out var road, 10f))
            {
                at = road.Point;
            }

            var car = cars[i].Instantiate(at, MathX.LookRotation(t.Forward with { Y = 0f }));
            car.GetComponent<ChaseAICar>()!.SetChaseCar();
        }

        Chase.SetChase(Stars);
        var camera = SceneObject.FindComponent<Camera>();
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
