using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Input;

/// <summary>
/// A press-and-hold control whose value rises while it is held and falls back when let go. The pointer holds
/// it through the event trigger on its object; the keyboard and the pad hold it through <see cref="DeviceHold"/>.
/// </summary>
public sealed class HoldButton : Component
{
    /// <summary>How fast a released button falls back, in value per second.</summary>
    public const float ReleaseRate = 5f;

    /// <summary>The steering buttons rise by the saved sensitivity level times this, per second.</summary>
    public const float SensitivityStep = 0.2f;

    public float input;
    public float sensitivity = 5f;
    public bool pressing;
    public bool lrBtn;

    private float deviceHold;

    /// <summary>
    /// How far the keyboard or a pad holds the button, 0 to 1: the value rises toward it at the button's rate
    /// and falls toward it at the release rate. A key holds it fully; a trigger or stick part way.
    /// </summary>
    public float DeviceHold
    {
        get => deviceHold;
        set => deviceHold = MathX.Clamp01(value);
    }

    /// <summary>One frame of the ramp: toward full while the pointer holds it, else toward the devices' hold.</summary>
    public void Step(float dt)
    {
        var target = pressing ? 1f : deviceHold;
        input = input < target
            ? MathF.Min(input + (dt * sensitivity), target)
            : MathF.Max(input - (dt * ReleaseRate), target);
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        // Taken at creation rather than the first frame, so a steering button hidden before its first frame
        // (and stepped by the devices) still ramps at the player's sensitivity.
        if (lrBtn)
        {
            sensitivity = GameSaver.CSensitivity * SensitivityStep;
        }

        var trigger = GetComponent<UiEventTrigger>() ?? throw new InvalidOperationException($"The hold button '{Name}' needs an event trigger on its object.");
        trigger.AddPointerDown(_ => pressing = true);
        trigger.AddPointerUp(_ => pressing = false);
    }

    /// <inheritdoc />
    protected override void OnFrame() => Step(Clock.DeltaTime);

    /// <inheritdoc />
    protected override void OnDisabled() => pressing = false;
}
