using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Input;

/// <summary>
/// An on-screen press-and-hold control: its value rises while the pointer holds it and falls back when let go,
/// by the ramp every driving control follows. The keyboard and the pads do not hold it; they feed the collector
/// with ramps of their own.
/// </summary>
public sealed class HoldButton : Component
{
    public float input;
    public float sensitivity = HoldRamp.PedalRate;
    public bool pressing;
    public bool lrBtn;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        var trigger = GetComponent<UiEventTrigger>() ?? throw new InvalidOperationException($"The hold button '{Name}' needs an event trigger on its object.");
        trigger.AddPointerDown(_ => pressing = true);
        trigger.AddPointerUp(_ => pressing = false);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (lrBtn)
        {
            sensitivity = HoldRamp.SteeringRate(GameSaver.CSensitivity);
        }
    }

    /// <inheritdoc />
    protected override void OnFrame() => input = HoldRamp.Step(input, pressing ? 1f : 0f, sensitivity, Clock.DeltaTime);

    /// <inheritdoc />
    protected override void OnDisabled() => pressing = false;
}
