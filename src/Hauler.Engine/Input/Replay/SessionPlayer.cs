using Hauler.Engine.Core;

namespace Hauler.Engine.Input.Replay;

/// <summary>
/// Plays a recording back: each frame takes the recorded frame time and devices' state (<see cref="State"/>,
/// the input system's backend while replaying), and compares every checkpoint with the game's state, so a
/// replay that drifts says so with the frame number.
/// </summary>
public sealed class SessionPlayer(SessionReader reader, ICheckpointSource checkpoints)
{
    /// <summary>The recorded devices' state of the current frame.</summary>
    public InputSnapshot State => reader.State;

    /// <summary>What the recording starts from.</summary>
    public SessionHeader Header => reader.Header;

    /// <summary>True once every recorded frame was played.</summary>
    public bool Ended => reader.AtEnd;

    /// <summary>Frames played so far.</summary>
    public long FramesPlayed => reader.FramesRead;

    /// <summary>Checkpoints compared so far (the final state included).</summary>
    public int CheckpointsChecked { get; private set; }

    /// <summary>The frame before which the replay first differed from the recording, or −1.</summary>
    public long FirstDriftFrame { get; private set; } = -1;

    /// <summary>What differed at the first drift, or null.</summary>
    public string? FirstDrift { get; private set; }

    /// <summary>True when the file held its end mark (false when the recording game stopped before writing it).</summary>
    public bool SawEndMark { get; private set; }

    /// <summary>Reads up to the next frame, checking checkpoints on the way; answers the frame's real seconds.</summary>
    /// <exception cref="SessionFileException">The file is damaged.</exception>
    public float NextFrame()
    {
        while (true)
        {
            switch (reader.ReadNext(out var recorded))
            {
                case SessionRecord.Frame:
                    return reader.FrameSeconds;
                case SessionRecord.Checkpoint:
                    Check(recorded);
                    break;
                case SessionRecord.End:
                    Check(recorded);
                    SawEndMark = true;
                    return 0f;
                default:
                    return 0f;
            }
        }
    }

    /// <summary>After the last frame: compares the final state the recording ended with.</summary>
    /// <exception cref="SessionFileException">The file is damaged.</exception>
    public void Finish()
    {
        while (!SawEndMark)
        {
            var record = reader.ReadNext(out var recorded);
            if (record == SessionRecord.EndOfFile)
            {
                Log.Warn($"The recording stops after frame {reader.FramesRead} without its end mark (the recording game stopped early); the replay played what is there.");
                return;
            }

            if (record is SessionRecord.Checkpoint or SessionRecord.End)
            {
                Check(recorded);
                SawEndMark = record == SessionRecord.End;
            }
        }
    }

    private void Check(SessionCheckpoint? checkpoint)
    {
        if (checkpoint is not { } recorded)
        {
            return;
        }

        CheckpointsChecked++;
        if (FirstDrift is not null || checkpoints.Read().DriftFrom(recorded) is not { } drift)
        {
            return;
        }

        FirstDriftFrame = reader.FramesRead + 1;
        FirstDrift = drift;
        Log.Warn($"The replay drifted from the recording before frame {FirstDriftFrame}: {drift}.");
    }
}
