/*
 * Decodes a recording one record at a time, keeping a running picture of the devices. Opening it
 * consumes the header at once; after that each ReadNext call takes one kind byte and decodes the
 * record behind it. Frame records hold only changes and are applied in place to the single State
 * object, so records must be read in file order with none skipped, and a caller that wants to keep
 * a frame must copy it. AtEnd and ReadNext share a one-byte lookahead, which lets a caller ask
 * about the end without losing a record.
 */
using System.Numerics;
using System.Text;

namespace Hauler.Engine.Input.Replay;

/// <summary>Reads a recording record by record; damage stops it with a <see cref="SessionFileException"/> naming the frame.</summary>
public sealed class SessionReader : IDisposable
{
    private readonly BinaryReader reader;
    private readonly string name;
    private float frameSeconds = SessionFormat.StartFrameTime;
    /// <summary>
    /// The kind byte of the next record: -2 when none has been fetched, -1 at the end of the
    /// stream, otherwise 0 to 255.
    /// </summary>
    private int peeked = -2;

    private SessionReader(Stream stream, string name)
    {
        reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: false);
        this.name = name;
        // Stays last, because ReadHeader uses both the reader and the name.
        Header = ReadHeader();
    }

    /// <summary>What the recording starts from.</summary>
    public SessionHeader Header { get; }

    /// <summary>The devices' state of the latest frame read.</summary>
    public InputSnapshot State { get; } = new();

    /// <summary>The real seconds of the latest frame read.</summary>
    public float FrameSeconds => frameSeconds;

    /// <summary>Frames read so far.</summary>
    public long FramesRead { get; private set; }

    /// <summary>True when the next record is the end mark or the file stops.</summary>
    public bool AtEnd
    {
        get
        {
            // Asking repeatedly does not advance, since the byte is kept for ReadNext. A waiting
            // checkpoint counts as not at the end, even when only the end mark follows it.
            var next = Peek();
            return next == SessionFormat.EndRecord || next < 0;
        }
    }

    /// <summary>Opens a recording and reads its header.</summary>
    /// <param name="stream">The recording's bytes; the reader owns it.</param>
    /// <param name="name">The file's name, for messages.</param>
    /// <exception cref="SessionFileException">It is not a recording, or one of another format version.</exception>
    public static SessionReader Open(Stream stream, string name)
    {
        try
        {
            return new SessionReader(stream, name);
        }
        catch
        {
            // When the constructor throws, the caller gets no reader to dispose, so the stream is
            // closed here.
            stream.Dispose();
            throw;
        }
    }

    /// <summary>Reads the next record: a frame updates <see cref="State"/> and <see cref="FrameSeconds"/>, a checkpoint or the end fills <paramref name="checkpoint"/>.</summary>
    /// <exception cref="SessionFileException">The file is damaged here.</exception>
    public SessionRecord ReadNext(out SessionCheckpoint? checkpoint)
    {
        checkpoint = default;
        var kind = Peek();
        // The kind byte is used up from here on; without this reset the next call would take the
        // same kind again and decode from the wrong place.
        peeked = -2;
        try
        {
            switch (kind)
            {
                case -1:
                    return SessionRecord.EndOfFile;
                case SessionFormat.FrameRecord:
                    ReadFrame();
                    // Counted only once the whole frame has decoded, so a failure in the third
                    // frame finds 2 here and is reported as frame 3.
                    FramesRead++;
                    return SessionRecord.Frame;
                case SessionFormat.CheckpointRecord:
                    CheckFrameNumber();
                    checkpoint = ReadCheckpoint();
                    return SessionRecord.Checkpoint;
                case SessionFormat.EndRecord:
                    CheckFrameNumber();
                    // The end mark has its own flag saying whether a final state follows; without
                    // one the checkpoint stays null.
                    checkpoint = reader.ReadBoolean() ? ReadCheckpoint() : null;
                    return SessionRecord.End;
                default:
                    throw Damaged($"an unknown record (byte {kind})");
            }
        }
        catch (EndOfStreamException)
        {
            throw Damaged("the file stops inside a record");
        }
        catch (FormatException)
        {
            throw Damaged("a length that is not a number");
        }
    }

    /// <inheritdoc />
    public void Dispose() => reader.Dispose();

    private int Peek()
    {
        if (peeked == -2)
        {
            // Bypasses the BinaryReader, which works because its reads here take just the bytes
            // they need and leave the stream at the next record.
            peeked = reader.BaseStream.ReadByte();
        }

        return peeked;
    }

    private SessionHeader ReadHeader()
    {
        try
        {
            Span<byte> magic = stackalloc byte[SessionFormat.Magic.Length];
            if (reader.Read(magic) != magic.Length || !magic.SequenceEqual(SessionFormat.Magic))
            {
                throw new SessionFileException($"{name} is not a Hauler recording.");
            }

            var version = reader.ReadUInt16();
            // Read before the version is judged so that the refusal can name the game version;
            // this relies on the two fields keeping this place and form in other format versions.
            var gameVersion = ReadText();
            if (version != SessionFormat.Version)
            {
                var age = version < SessionFormat.Version ? "an older" : "a newer";
                throw new SessionFileException(
                    $"{name} was recorded by Hauler {gameVersion} in {age} recording format (version {version}); this Hauler plays format version {SessionFormat.Version} only. Record the session again with this version.");
            }

            var hasSeed = reader.ReadBoolean();
            // The four seed bytes are present even when the flag is false, and must be read to
            // reach the scene.
            var seed = reader.ReadInt32();
            var scene = ReadText();
            var width = reader.ReadInt32();
            var height = reader.ReadInt32();
            var settings = ReadText();
            return new SessionHeader(gameVersion, hasSeed ? seed : null, scene, width, height, settings);
        }
        catch (EndOfStreamException)
        {
            throw new SessionFileException($"{name} is damaged: it stops inside its header.");
        }
        catch (FormatException)
        {
            throw new SessionFileException($"{name} is damaged: a length in its header is not a number.");
        }
    }

    /// <summary>A text of the header, whose length must fit in what is left of the file.</summary>
    private string ReadText()
    {
        // The length counts UTF-8 bytes, not characters. Checking it against the rest of the file
        // keeps a damaged length from allocating a huge buffer; a stream that cannot seek is
        // caught by the short read below instead.
        var length = reader.Read7BitEncodedInt();
        var stream = reader.BaseStream;
        if (length < 0 || (stream.CanSeek && length > stream.Length - stream.Position))
        {
            throw new SessionFileException($"{name} is damaged: its header names a text of {length} bytes, longer than the file.");
        }

        var bytes = reader.ReadBytes(length);
        return bytes.Length == length ? System.Text.Encoding.UTF8.GetString(bytes) : throw new EndOfStreamException();
    }

    private void ReadFrame()
    {
        var flags = reader.ReadByte();
        // An unknown bit, such as 64, would announce data of unknown length, so nothing after it
        // could be located. The known parts follow in the order tested below.
        if ((flags & ~SessionFormat.KnownFlags) != 0)
        {
            throw Damaged($"a frame with unknown contents (flags {flags})");
        }

        if ((flags & SessionFormat.FrameTimeChanged) != 0)
        {
            // Without this flag the previous frame's time carries over, beginning at 1/60 second.
            frameSeconds = ReadFinite("frame time");
            if (frameSeconds < 0f)
            {
                throw Damaged("a negative frame time");
            }
        }

        if ((flags & SessionFormat.KeysChanged) != 0)
        {
            int count = reader.ReadUInt16();
            for (var i = 0; i < count; i++)
            {
                int key = reader.ReadUInt16();
                if (key is 0 or >= InputSnapshot.KeySlots)
                {
                    throw Damaged($"a key code out of range ({key})");
                }

                // The file lists keys that flipped, not keys held: a key listed in frames 10 and
                // 14 is down from 10 through 13.
                State.Keys[key] = !State.Keys[key];
            }
        }

        if ((flags & SessionFormat.MouseMoved) != 0)
        {
            State.MousePosition = new Vector2(ReadFinite("pointer x"), ReadFinite("pointer y"));
        }

        if ((flags & SessionFormat.MouseButtonsChanged) != 0)
        {
            var buttons = reader.ReadByte();
            for (var button = 0; button < InputSnapshot.MouseButtonCount; button++)
            {
                // Unlike keys, the byte gives the full state: 5 means buttons 0 and 2 are held and
                // 1 is released.
                State.MouseButtons[button] = (buttons & (1 << button)) != 0;
            }
        }

        if ((flags & SessionFormat.WheelChanged) != 0)
        {
            State.MouseWheel = ReadFinite("wheel");
        }

        if ((flags & SessionFormat.PadsChanged) != 0)
        {
            ReadPads();
        }
    }

    private void ReadPads()
    {
        var padMask = reader.ReadByte();
        if (padMask >= 1 << InputSystem.PadCount)
        {
            throw Damaged($"an unknown pad (mask {padMask})");
        }

        for (var pad = 0; pad < InputSystem.PadCount; pad++)
        {
            if ((padMask & (1 << pad)) == 0)
            {
                continue;
            }

            // A listed pad gives its connection and buttons in full, but only the axes named in
            // its mask; the others keep their values.
            State.PadsConnected[pad] = reader.ReadBoolean();
            State.PadButtons[pad] = reader.ReadUInt32();
            var axisMask = reader.ReadByte();
            if (axisMask >= 1 << InputSnapshot.PadAxisCount)
            {
                throw Damaged($"an unknown pad axis (mask {axisMask})");
            }

            for (var axis = 0; axis < InputSnapshot.PadAxisCount; axis++)
            {
                if ((axisMask & (1 << axis)) != 0)
                {
                    // Axes of all pads share one array, so axis 2 of pad 1 lands at 1 * 6 + 2 = 8.
                    State.PadAxes[(pad * InputSnapshot.PadAxisCount) + axis] = ReadFinite("pad axis");
                }
            }
        }
    }

    private void CheckFrameNumber()
    {
        var frame = reader.ReadInt64();
        // A checkpoint stores how many frames precede it, so one written after 120 frames must be
        // met with 120 read; a mismatch shows lost or repeated frames.
        if (frame != FramesRead)
        {
            throw Damaged($"a checkpoint that says frame {frame}");
        }
    }

    /// <summary>
    /// All fields are read even without a vehicle, so the record has a fixed size. Arguments are
    /// evaluated left to right, which makes their order the file's order.
    /// </summary>
    private SessionCheckpoint ReadCheckpoint()
    {
        var hasVehicle = reader.ReadBoolean();
        var position = new Vector3(ReadFinite("position"), ReadFinite("position"), ReadFinite("position"));
        var rotation = new Quaternion(ReadFinite("rotation"), ReadFinite("rotation"), ReadFinite("rotation"), ReadFinite("rotation"));
        return new SessionCheckpoint(hasVehicle, position, rotation, ReadFinite("money"));
    }

    /// <summary>
    /// Refuses NaN and infinity. A NaN position would make the distance test in DriftFrom false and
    /// so pass as a match.
    /// </summary>
    private float ReadFinite(string what)
    {
        var value = reader.ReadSingle();
        return float.IsFinite(value) ? value : throw Damaged($"a {what} that is not a number");
    }

    /// <summary>
    /// Builds the exception without throwing it, so callers can use it in a throw expression. The
    /// frame named is the one after the last completed.
    /// </summary>
    private SessionFileException Damaged(string what) =>
        new($"{name} is damaged at frame {FramesRead + 1}: {what}. The replay stops there.", FramesRead + 1);
}
