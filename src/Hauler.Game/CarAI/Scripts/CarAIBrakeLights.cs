using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Game.CarAI.Scripts;

/// <summary>The rear lamps of a traffic car: dim tail lights that brighten while the car slows or stands blocked.</summary>
public sealed class CarAIBrakeLights : Component
{
    public const float TailIntensity = 0.25f;
    public const float BrakeIntensity = 1f;

    public Glow[] brakeGlows = [];

    private CarAI car = null!;

    /// <summary>The car is braking: it wants to go slower than it goes, or stands still.</summary>
    public bool IsBraking => car.WantedSpeed < car._speed || car.WantedSpeed <= 0f;

    protected override void OnCreated() => car = GetComponent<CarAI>()!;

    protected override void OnFrame()
    {
        var intensity = IsBraking ? BrakeIntensity : TailIntensity;
        foreach (var glow in brakeGlows)
        {
            glow.Intensity = intensity;
        }
    }
}
