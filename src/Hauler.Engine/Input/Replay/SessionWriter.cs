/*
 * Stores a session as differences: WriteFrame compares the given snapshot with a copy of the
 * previous one and writes a flag byte followed by only the parts that changed. A reader therefore
 * has to start from a blank snapshot and SessionFormat.StartFrameTime and apply the frames in
 * order, since a frame means nothing without those before it. The constructor writes the header,
 * checkpoints may fall between frames, and WriteEnd comes last, before Dispose. Field order and
 * widths are the file format, so changing them here breaks reading unless the reader and version
 * change too.
 */
using System.Text;

namespace Hauler.Engine.Input.Replay;

/// <summary>Writes a recording: the header at once, then a frame's changes per frame, checkpoints, and the end.</summary>
public sealed class SessionWriter : IDisposable
{
    private readonly BinaryWriter writer;
    private readonly InputSnapshot previous = new();
    /// <summary>
    /// Scratch space reused by each WriteFrame to avoid an allocation per frame; only the first
    /// keyCount entries are current.
    /// </summary>
    private readonly ushort[] changedKeys = new ushort[InputSnapshot.KeySlots];
    private float previousFrameTime = SessionFormat.StartFrameTime;
    /// <summary>
    /// Set only by WriteEnd. Dispose does not write the end mark, so a recording closed without
    /// WriteEnd simply stops.
    /// </summary>
    private bool ended;

    /// <summary>Starts a recording on a stream (left open when <paramref name="leaveOpen"/>).</summary>
    public SessionWriter(Stream stream, SessionHeader header, bool leaveOpen = false)
    {
        ArgumentNullException.ThrowIfNull(header);
        writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen);
        writer.Write(SessionFormat.Magic);
        writer.Write(SessionFormat.Version);
        writer.Write(header.GameVersion);
        // The flag tells a missing seed from a seed of 0; the number is written either way, which
        // keeps the header's layout the same.
        writer.Write(header.Seed.HasValue);
        writer.Write(header.Seed ?? 0);
        writer.Write(header.Scene);
        writer.Write(header.ScreenWidth);
        writer.Write(header.ScreenHeight);
        writer.Write(header.SettingsJson);
    }

    /// <summary>Frames written so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Writes one frame: its real seconds and the devices' state, as what changed since the previous frame.</summary>
    public void WriteFrame(float frameSeconds, InputSnapshot state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var keyCount = 0;
        // Starts at 1, so a change in slot 0 is not recorded.
        for (var key = 1; key < InputSnapshot.KeySlots; key++)
        {
            if (state.Keys[key] != previous.Keys[key])
            {
                changedKeys[keyCount++] = (ushort)key;
            }
        }

        var padMask = 0;
        for (var pad = 0; pad < InputSystem.PadCount; pad++)
        {
            if (PadChanged(state, pad))
            {
                padMask |= 1 << pad;
            }
        }

        byte flags = 0;
        // Compared without tolerance, so even the smallest change in frame time is stored and a
        // replay can use the recorded value.
        flags |= frameSeconds.Equals(previousFrameTime) ? (byte)0 : SessionFormat.FrameTimeChanged;
        flags |= keyCount > 0 ? SessionFormat.KeysChanged : (byte)0;
        flags |= state.MousePosition == previous.MousePosition ? (byte)0 : SessionFormat.MouseMoved;
        flags |= state.MouseButtons.AsSpan().SequenceEqual(previous.MouseButtons) ? (byte)0 : SessionFormat.MouseButtonsChanged;
        // A wheel step costs two entries: 1 at frame 90 is a change, and so is the return to 0 at
        // frame 91.
        flags |= state.MouseWheel.Equals(previous.MouseWheel) ? (byte)0 : SessionFormat.WheelChanged;
        flags |= padMask != 0 ? SessionFormat.PadsChanged : (byte)0;
        // A frame in which nothing changed ends after the record mark and a zero flag byte.
        // Otherwise the parts follow in the order below, and the flags alone tell the reader which
        // are present.
        writer.Write(SessionFormat.FrameRecord);
        writer.Write(flags);
        if ((flags & SessionFormat.FrameTimeChanged) != 0)
        {
            writer.Write(frameSeconds);
        }

        if (keyCount > 0)
        {
            writer.Write((ushort)keyCount);
            for (var i = 0; i < keyCount; i++)
            {
                // Only the key's number is stored, not whether it is down, so the reader must flip
                // it. W held from frame 60 and released at 120 appears in those two frames only.
                writer.Write(changedKeys[i]);
            }
        }

        if ((flags & SessionFormat.MouseMoved) != 0)
        {
            writer.Write(state.MousePosition.X);
            writer.Write(state.MousePosition.Y);
        }

        if ((flags & SessionFormat.MouseButtonsChanged) != 0)
        {
            var buttons = 0;
            for (var button = 0; button < InputSnapshot.MouseButtonCount; button++)
            {
                // Unlike keys, mouse buttons are stored as their full state, a bit for each:
                // buttons 0 and 2 held give 1 + 4 = 5.
                buttons |= state.MouseButtons[button] ? 1 << button : 0;
            }

            writer.Write((byte)buttons);
        }

        if ((flags & SessionFormat.WheelChanged) != 0)
        {
            writer.Write(state.MouseWheel);
        }

        if (padMask != 0)
        {
            WritePads(state, padMask);
        }

        // Must follow WritePads, which still compares against the old state. A copy is needed
        // because callers refill the same snapshot for the next frame; a kept reference would be
        // compared with itself and show no change.
        previous.CopyFrom(state);
        previousFrameTime = frameSeconds;
        FrameCount++;
    }

    /// <summary>Writes a checkpoint of the game's state before the next frame, and pushes what is buffered to the file.</summary>
    public void WriteCheckpoint(SessionCheckpoint checkpoint)
    {
        writer.Write(SessionFormat.CheckpointRecord);
        // The count places the checkpoint: 300 means the state after 300 frames, before the 301st.
        // Flushing afterwards limits what is lost if the game stops to the records since the last
        // checkpoint.
        writer.Write(FrameCount);
        WriteCheckpointBody(checkpoint);
        writer.Flush();
    }

    /// <summary>Ends the recording with the frame count and the final state (none for a hand-written session).</summary>
    public void WriteEnd(SessionCheckpoint? final)
    {
        writer.Write(SessionFormat.EndRecord);
        writer.Write(FrameCount);
        // Tells the reader whether a checkpoint body follows; SessionScript passes null, since a
        // script has no game state to compare with.
        writer.Write(final.HasValue);
        if (final is { } state)
        {
            WriteCheckpointBody(state);
        }

        writer.Flush();
        ended = true;
    }

    /// <summary>True once the end is written.</summary>
    public bool Ended => ended;

    /// <inheritdoc />
    public void Dispose() => writer.Dispose();

    /// <summary>
    /// Compares the pad's connection and buttons, then its own run of PadAxisCount values in the
    /// axis array that the pads share.
    /// </summary>
    private bool PadChanged(InputSnapshot state, int pad)
    {
        if (state.PadsConnected[pad] != previous.PadsConnected[pad] || state.PadButtons[pad] != previous.PadButtons[pad])
        {
            return true;
        }

        var first = pad * InputSnapshot.PadAxisCount;
        return !state.PadAxes.AsSpan(first, InputSnapshot.PadAxisCount).SequenceEqual(previous.PadAxes.AsSpan(first, InputSnapshot.PadAxisCount));
    }

    /// <summary>
    /// Writes the mask of changed pads, then for those pads the connection, the full button bits, a
    /// mask of changed axes and those axes' new values. If pads 0 and 2 changed, the first mask is
    /// 5. A pad listed only for a button has an axis mask of 0 and no values after it.
    /// </summary>
    private void WritePads(InputSnapshot state, int padMask)
    {
        writer.Write((byte)padMask);
        for (var pad = 0; pad < InputSystem.PadCount; pad++)
        {
            if ((padMask & (1 << pad)) == 0)
            {
                continue;
            }

            writer.Write(state.PadsConnected[pad]);
            writer.Write(state.PadButtons[pad]);
            var first = pad * InputSnapshot.PadAxisCount;
            var axisMask = 0;
            for (var axis = 0; axis < InputSnapshot.PadAxisCount; axis++)
            {
                axisMask |= state.PadAxes[first + axis].Equals(previous.PadAxes[first + axis]) ? 0 : 1 << axis;
            }

            writer.Write((byte)axisMask);
            for (var axis = 0; axis < InputSnapshot.PadAxisCount; axis++)
            {
                if ((axisMask & (1 << axis)) != 0)
                {
                    writer.Write(state.PadAxes[first + axis]);
                }
            }
        }
    }

    /// <summary>
    /// Shared by checkpoints and the end record, so both read back alike. Position and rotation are
    /// written even when HasVehicle is false, which keeps the body's layout fixed.
    /// </summary>
    private void WriteCheckpointBody(SessionCheckpoint checkpoint)
    {
        writer.Write(checkpoint.HasVehicle);
        writer.Write(checkpoint.Position.X);
        writer.Write(checkpoint.Position.Y);
        writer.Write(checkpoint.Position.Z);
        writer.Write(checkpoint.Rotation.X);
        writer.Write(checkpoint.Rotation.Y);
        writer.Write(checkpoint.Rotation.Z);
        writer.Write(checkpoint.Rotation.W);
        writer.Write(checkpoint.Money);
    }
}
