using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Car;

namespace Hauler.Game.CarAI.Scripts;

/// <summary>Turns a traffic car into a loose body thrown forward, upward and away to its side of the truck.</summary>
public static class CarCrush
{
    private const float ThrowForce = 1000f;

    /// <summary>Crushes the car; the position is not used.</summary>
    public static void CrushCar(SceneObject carGO, Vector3 position)
    {
        _ = position;
        carGO.GetComponent<CarAI>()?.SetCrushCar();
        var truck = PlayerCar.playerCarGo!.Transform;
        var side = truck.InverseTransformPoint(carGO.Transform.Position).X < 0f ? -0.5f : 0.5f;
        var direction = truck.TransformDirection(new Vector3(side, 0.5f, 1f));
        carGO.Transform.SetParent(null);
        var body = carGO.GetComponent<RigidBody>() ?? carGO.AddComponent<RigidBody>();
        body.Mass = 1f;
        body.Constraints = RigidBodyConstraints.None;
        body.IsKinematic = false;
        body.AddForceAtPosition(direction * ThrowForce, carGO.Transform.TransformPoint(direction));
    }
}
