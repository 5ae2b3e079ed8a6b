using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Props;

/// <summary>Bobs between heights −2 and +2 over the world origin and tumbles 90 degrees a second about each of its own axes.</summary>
public sealed class DemoCube : Component
{
    private const float DegreesPerSecond = 90f;

    protected override void OnFrame()
    {
        Transform.Position = Vector3.UnitY * (2f * MathF.Sin(Clock.Time));
        var step = DegreesPerSecond * Clock.DeltaTime;
        Transform.Rotate(new Vector3(step, step, step));
    }
}
