using Hauler.Engine.Core;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;

namespace Hauler.Game.Scripts.Props;

/// <summary>
/// An extra wheel of the player's truck that turns and steers with its rear-left wheel, copying that wheel's turning
/// model every frame. Outside the player's truck it never moves.
/// </summary>
public sealed class WheelRotation : Component
{
    private Transform? wheelTransform;
    private Transform? own;
    private bool disabled;

    protected override void OnFirstFrame()
    {
        own = Transform;
        var truck = SceneObject.GetComponentInParent<PlayerCar>();
        wheelTransform = truck?.GetComponent<VehicleController>() is { } controller ? RearLeftModel(controller) : null;
        disabled = wheelTransform is null;
    }

    protected override void OnFrame()
    {
        if (!disabled)
        {
            own!.LocalRotation = wheelTransform!.LocalRotation;
        }
    }

    /// <summary>
    /// The turning model of the rear-left wheel: the left wheel of the first axle behind the front one (the front
    /// axle steers; further rear axles roll alike). Null when the truck has none.
    /// </summary>
    private static Transform? RearLeftModel(VehicleController controller)
    {
        var truck = controller.Transform;
        var frontZ = float.NegativeInfinity;
        foreach (var wheel in controller.Wheels)
        {
            frontZ = MathF.Max(frontZ, truck.InverseTransformPoint(wheel.Transform.Position).Z);
        }

        Transform? best = null;
        var bestZ = float.NegativeInfinity;
        foreach (var wheel in controller.Wheels)
        {
            var mount = truck.InverseTransformPoint(wheel.Transform.Position);
            if (mount.X < 0f && mount.Z < frontZ - 0.5f && mount.Z > bestZ && wheel.Model is { } model)
            {
                best = model.Transform;
                bestZ = mount.Z;
            }
        }

        return best;
    }
}
