namespace Hauler.Engine.Core;

/// <summary>The current runtime's clock: frame time, world time, real time and the time scale.</summary>
public static class Clock
{
    private static FrameClock State => Runtime.Current.Clock;

    /// <summary>The physics step, 0.02 world seconds.</summary>
    public const float FixedDeltaTime = FrameClock.FixedStep;

    /// <summary>Scaled seconds of this frame; inside a physics step, the step's length.</summary>
    public static float DeltaTime => State.InFixedStep ? FixedDeltaTime : State.DeltaTime;

    /// <summary>Real seconds of this frame, clamped to 0.1.</summary>
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>World seconds since start.</summary>
    public static float Time => (float)State.WorldTime;

    /// <summary>Real seconds since start.</summary>
    public static float RealTime => (float)State.RealTime;

    /// <summary>Frames begun since start.</summary>
    public static long FrameCount => State.FrameCount;

    /// <summary>Multiplier from real to world time (0.0001 freezes the world while dialogs animate).</summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }
}
