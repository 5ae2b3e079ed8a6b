using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Game.CarAI.Scripts;

/// <summary>Turns the wheel models of a car moved by its transform, as far as the distance it rolled.</summary>
public static class CarWheels
{
    private const float WheelRadius = 0.35f;

    /// <summary>Turns every wheel about its own right axis by the angle that rolls <paramref name="distance"/>.</summary>
    public static void Roll(Transform[] wheels, float distance)
    {
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, distance / WheelRadius);
        foreach (var wheel in wheels)
        {
            wheel.LocalRotation *= spin;
        }
    }
}
