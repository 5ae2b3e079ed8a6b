namespace Hauler.Game.Scripts.Input;

/// <summary>
/// The rule every held driving control follows, whoever holds it (a finger or the mouse on an on-screen button,
/// a key, a pad button, trigger or stick): its value rises toward how far it is held at its own rate and falls back
/// at the release rate.
/// </summary>
public static class HoldRamp
{
    /// <summary>How fast a released control falls back, in value per second.</summary>
    public const float ReleaseRate = 5f;

    /// <summary>How fast the pedals and the handbrake rise while held, in value per second.</summary>
    public const float PedalRate = 5f;

    /// <summary>The steering controls rise by the saved sensitivity level times this, per second.</summary>
    public const float SensitivityStep = 0.2f;

    /// <summary>How fast the steering controls rise at a sensitivity level.</summary>
    public static float SteeringRate(int sensitivity) => sensitivity * SensitivityStep;

    /// <summary>One frame of the ramp: <paramref name="value"/> moved toward <paramref name="held"/> (0 to 1).</summary>
    public static float Step(float value, float held, float rate, float dt) => value < held
        ? MathF.Min(value + (dt * rate), held)
        : MathF.Max(value - (dt * ReleaseRate), held);
}
