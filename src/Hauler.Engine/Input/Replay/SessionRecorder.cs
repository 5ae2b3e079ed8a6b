using Hauler.Engine.Core;

namespace Hauler.Engine.Input.Replay;

/// <summary>
/// Records a session: at the start of every frame, before the input system polls, reads every device into
/// <see cref="State"/> (which the input system reads in their place) and writes what changed; every few
/// seconds it writes a checkpoint of the game's state as the previous frame left it.
/// </summary>
public sealed class SessionRecorder(SessionWriter writer, IInputBackend devices, ICheckpointSource checkpoints) : EngineSystem
{
    /// <summary>Real seconds between checkpoints.</summary>
    public const float CheckpointSeconds = 5f;

    private float sinceCheckpoint;

    /// <summary>Runs before the input system polls.</summary>
    public override int Order => -1001;

    /// <summary>What the devices held this frame; give it to the input system as its backend.</summary>
    public InputSnapshot State { get; } = new();

    /// <summary>Frames recorded so far.</summary>
    public long FrameCount => writer.FrameCount;

    /// <summary>Writes the end mark with the final state; the recording is then complete.</summary>
    public void Finish()
    {
        if (!writer.Ended)
        {
            writer.WriteEnd(checkpoints.Read());
        }
    }

    /// <inheritdoc />
    protected internal override void OnInput()
    {
        if (sinceCheckpoint >= CheckpointSeconds)
        {
            writer.WriteCheckpoint(checkpoints.Read());
            sinceCheckpoint = 0f;
        }

        State.Capture(devices);
        var frameSeconds = Runtime.Clock.UnscaledDeltaTime;
        writer.WriteFrame(frameSeconds, State);
        sinceCheckpoint += frameSeconds;
    }
}
