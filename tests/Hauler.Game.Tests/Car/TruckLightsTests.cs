/*
 * Drives a real VehicleController with fixed pedal input and checks which lamps TruckLights
 * switches on. The lamps are plain scene objects, and their active state is what counts as lit.
 */
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Car;
using Hauler.Testing;

namespace Hauler.Game.Tests.Car;

public sealed class TruckLightsTests
{
    private readonly GameFixture host = GameFixture.Create(0.02f);

    [Theory]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(1f, 0f, 0f, false)]
    [InlineData(0f, 0.8f, 0f, true)]
    [InlineData(0f, 0f, 1f, true)]
    public void Brake_lamps_light_while_braking_or_on_the_handbrake(float throttle, float brake, float handbrake, bool lit)
    {
        var root = new SceneObject("truck");
        root.AddComponent<RigidBody>(b => b.UseGravity = false);
        // The delegate returns the same input at every read, so the pedals stay held through both
        // steps.
        var vehicle = root.AddComponent<VehicleController>(v => v.Input = () => new DrivingInput(0f, throttle, brake, handbrake));
        var brakeLamp = new SceneObject("BrakeLights");
        // Both lamps start dark, so a lit one at the end was switched on by TruckLights and not
        // left over from the setup.
        brakeLamp.SetActive(false);
        var reverseLamp = new SceneObject("ReverseLights");
        reverseLamp.SetActive(false);
        var lights = root.AddComponent<TruckLights>(l =>
        {
            l.vehicleController = vehicle;
            l.brakeLights = [brakeLamp];
            l.reverseLights = [reverseLamp];
        });

        // Moving forward, so braking does not put it into reverse.
        root.GetComponent<RigidBody>()!.Velocity = root.Transform.Forward * 5f;
        host.Step(2);
        Assert.Equal(lit, brakeLamp.ActiveSelf);
        Assert.Equal(lit, lights.IsBraking);
        Assert.False(reverseLamp.ActiveSelf);
    }
}
