namespace Hauler.Engine.Core;

/// <summary>The runtime's clock state; read it through <see cref="Clock"/>.</summary>
public sealed class FrameClock
{
    /// <summary>The length of one physics step in world seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The longest real frame the clock accepts; longer frames are cut to this.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>The most physics steps one frame runs.</summary>
    public const int MaxStepsPerFrame = 5;

    private float timeScale = 1f;
    private double stepAccumulator;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, after clamping.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>World seconds since the runtime started (scaled).</summary>
    public double WorldTime { get; private set; }

    /// <summary>Real seconds since the runtime started (clamped frames, not scaled).</summary>
    public double RealTime { get; private set; }

    /// <summary>Number of frames begun so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while the every-physics-step hooks and the physics step run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>How far the clock stands between the last physics step and the next, 0 to 1.</summary>
    public float StepFraction => (float)(stepAccumulator / FixedStep);

    /// <summary>Multiplier from real to world time; never negative.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal void BeginFrame(float realSeconds)
    {
        var clamped = float.IsFinite(realSeconds) ? Math.Clamp(realSeconds, 0f, MaxFrameTime) : 0f;
        UnscaledDeltaTime = clamped;
        DeltaTime = clamped * timeScale;
        WorldTime += DeltaTime;
        RealTime += clamped;
        FrameCount++;
        stepAccumulator += DeltaTime;
    }

    /// <summary>Takes one step off the accumulated world time when a whole step is there.</summary>
    internal bool TakeStep(int stepsTaken)
    {
        if (stepsTaken >= MaxStepsPerFrame)
        {
            // Time the frame could not simulate is dropped, so a slow frame never snowballs.
            stepAccumulator = Math.Min(stepAccumulator, FixedStep);
            return false;
        }

        if (stepAccumulator + 1e-9 < FixedStep)
        {
            return false;
        }

        stepAccumulator -= FixedStep;
        if (stepAccumulator < 0)
        {
            stepAccumulator = 0;
        }

        return true;
    }
}
