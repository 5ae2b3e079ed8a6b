using Hauler.Engine.Core;

namespace Hauler.Benchmarks;

/// <summary>Pulses on a repeating call by name: the periodic work of the core suite.</summary>
internal sealed class Beacon : Component
{
    public float firstDelay;
    public float period = 0.5f;
    private int pulses;

    public int Pulses => pulses;

    protected internal override void OnCreated() => CallRepeating(nameof(Pulse), firstDelay, period);

    private void Pulse() => pulses++;
}
