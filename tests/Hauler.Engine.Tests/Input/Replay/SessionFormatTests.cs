/*
 * Checks that a session written by SessionWriter comes back unchanged through SessionReader, that
 * an hour of play stays small, and that foreign, older or damaged data is refused with a
 * SessionFileException. Everything runs in memory. RecordingWithOffsets writes a regular recording
 * and notes where each frame record starts, so that a test can patch or cut the bytes at a known
 * frame. RandomState supplies device states for the round trip, and CountingStream measures output
 * without keeping it.
 */
using System.Numerics;
using Hauler.Engine.Input;
using Hauler.Engine.Input.Replay;

namespace Hauler.Engine.Tests.Input.Replay;

public sealed class SessionFormatTests
{
    /// <summary>
    /// The version text 1.2.3 also appears in the message the older-format test expects, so change
    /// both together.
    /// </summary>
    private static readonly SessionHeader Header = new("1.2.3", 42, "World", 1600, 900, """{"playerMoney":{"float":12.5}}""");

    [Fact]
    public void Random_device_states_and_checkpoints_read_back_exactly()
    {
        // A fixed seed gives the same frames on each run, so a failure can be repeated.
        var random = new Random(19);
        var frames = new List<(float Seconds, InputSnapshot State)>();
        for (var i = 0; i < 500; i++)
        {
            // About one frame in four gets a random length below 0.1 s and the others exactly 1/60
            // s, so the format has to carry both repeated and changing frame times.
            frames.Add((random.Next(4) == 0 ? (float)random.NextDouble() * 0.1f : 1f / 60f, RandomState(random)));
        }

        var checkpoint = new SessionCheckpoint(true, new Vector3(1.5f, -2f, 300.25f), Quaternion.Normalize(new Quaternion(0.1f, 0.7f, -0.2f, 0.6f)), 5123.5f);
        var stream = new MemoryStream();
        // The writer is disposed before the bytes are read, and leaveOpen keeps the MemoryStream
        // usable for that.
        using (var writer = new SessionWriter(stream, Header, leaveOpen: true))
        {
            for (var i = 0; i < frames.Count; i++)
            {
                // The checkpoint goes in just before the 251st frame, and the reading loop below
                // has to expect it at the same index.
                if (i == 250)
                {
                    writer.WriteCheckpoint(checkpoint);
                }

                writer.WriteFrame(frames[i].Seconds, frames[i].State);
            }

            // Money differs from the 5123.5 of the earlier checkpoint, so the End record is shown
            // to carry its own values.
            writer.WriteEnd(checkpoint with { Money = 1f });
        }

        stream.Position = 0;
        using var reader = SessionReader.Open(stream, "random.rec");
        Assert.Equal(Header, reader.Header);
        for (var i = 0; i < frames.Count; i++)
        {
            if (i == 250)
            {
                Assert.Equal(SessionRecord.Checkpoint, reader.ReadNext(out var read));
                Assert.Equal(checkpoint, read);
            }

            // State and FrameSeconds describe the record just read, so they are compared before
            // the next call to ReadNext.
            Assert.Equal(SessionRecord.Frame, reader.ReadNext(out _));
            Assert.Equal(frames[i].Seconds, reader.FrameSeconds);
            Assert.True(reader.State.SameAs(frames[i].State), $"frame {i + 1} reads back otherwise");
        }

        // AtEnd is already true while the End record is still unread: it says that no frame is
        // left, not that the stream is used up. Only the read after End gives EndOfFile.
        Assert.True(reader.AtEnd);
        Assert.Equal(SessionRecord.End, reader.ReadNext(out var end));
        Assert.Equal(1f, end!.Value.Money);
        Assert.Equal(SessionRecord.EndOfFile, reader.ReadNext(out _));
    }

    [Fact]
    public void An_hour_of_typical_play_stays_under_a_few_megabytes()
    {
        // A window's frame times wander every frame; keys flip a few times a second; the pointer moves in
        // bursts; for half the hour a pad's left stick and triggers move without rest.
        var random = new Random(3);
        var counter = new CountingStream();
        // One snapshot is changed in place and written again each frame, so most of its values are
        // the same from one frame to the next.
        var state = new InputSnapshot();
        var keys = new[] { Key.W, Key.A, Key.S, Key.D, Key.Space, Key.C };
        using (var writer = new SessionWriter(counter, Header))
        {
            // 60 minutes of 60 seconds at 60 frames each, which makes 216,000 frames.
            const int hour = 60 * 60 * 60;
            for (var frame = 0; frame < hour; frame++)
            {
                if (random.Next(20) == 0)
                {
                    var key = keys[random.Next(keys.Length)];
                    state.Keys[(int)key] = !state.Keys[(int)key];
                }

                // The pointer moves in the first 60 of every 600 frames, one second in ten. The
                // upper bound of Next is exclusive, so each step lies in -5..5.
                if (frame % 600 < 60)
                {
                    state.MousePosition += new Vector2(random.Next(-5, 6), random.Next(-5, 6));
                }

                var padTime = frame >= hour / 2;
                state.PadsConnected[0] = padTime;
                if (padTime)
                {
                    state.PadAxes[(int)PadAxis.LeftX] = (float)Math.Sin(frame * 0.01) + ((float)random.NextDouble() * 0.01f);
                    state.PadAxes[(int)PadAxis.RightTrigger] = (float)random.NextDouble();
                    state.PadAxes[(int)PadAxis.LeftTrigger] = frame % 300 < 30 ? 0.5f : 0f;
                }

                // One checkpoint every 300 frames is one every five seconds, 720 over the hour.
                if (frame % 300 == 0)
                {
                    writer.WriteCheckpoint(new SessionCheckpoint(true, new Vector3(frame, 0f, frame), Quaternion.Identity, frame));
                }

                writer.WriteFrame((1f / 60f) + ((float)random.NextDouble() * 0.002f), state);
            }

            writer.WriteEnd(null);
        }

        // The limit of 5,242,880 bytes over 216,000 frames leaves about 24 bytes a frame,
        // checkpoints included. The lower bound of 1 fails the test if nothing reached the stream.
        Assert.InRange(counter.Length, 1, 5 * 1024 * 1024);
    }

    [Fact]
    public void A_recording_of_an_older_format_is_refused_with_a_clear_message()
    {
        var bytes = Recording(frames: 10);
        // The format version sits in the two bytes right after the magic. Clearing both makes it
        // 0, the number the message names.
        bytes[SessionFormatMagicLength] = 0;
        bytes[SessionFormatMagicLength + 1] = 0;

        var refused = Assert.Throws<SessionFileException>(() => SessionReader.Open(new MemoryStream(bytes), "old.rec"));

        // The message names the recording version, so the header text must still be readable after
        // the format version is found to differ.
        Assert.Equal("old.rec was recorded by Hauler 1.2.3 in an older recording format (version 0); this Hauler plays format version 1 only. Record the session again with this version.", refused.Message);
    }

    [Fact]
    public void A_file_that_is_no_recording_is_refused()
    {
        // The text is 15 bytes, longer than the 8-byte magic, so it is refused for its content and
        // not for being too short.
        var refused = Assert.Throws<SessionFileException>(() => SessionReader.Open(new MemoryStream("GIF89a and more"u8.ToArray()), "picture.gif"));

        Assert.Equal("picture.gif is not a Hauler recording.", refused.Message);
    }

    /// <summary>
    /// Frame numbers count from 1, so frame N starts at offsets[N - 1]. The key case needs a frame
    /// that presses W, which means a multiple of 12; the other two may be any frame up to 60.
    /// </summary>
    [Theory]
    [InlineData("cut inside a frame", 37)]
    [InlineData("unknown record", 21)]
    [InlineData("key out of range", 12)]
    public void A_damaged_recording_stops_with_the_frame_number(string damage, long frame)
    {
        var (bytes, offsets) = RecordingWithOffsets(frames: 60);
        switch (damage)
        {
            case "cut inside a frame":
                // The range end is exclusive, so exactly three bytes of the frame's record remain.
                bytes = bytes[..(offsets[(int)frame - 1] + 3)];
                break;
            case "unknown record":
                // The first byte of a record is its kind.
                bytes[offsets[(int)frame - 1]] = (byte)'Z';
                break;
            default:
                // Frame 12 presses a key: its code follows the record kind, the flags, the frame time and the count.
                bytes[offsets[(int)frame - 1] + 8] = 0xff;
                // With both bytes at 0xff the code is out of range in either byte order.
                bytes[offsets[(int)frame - 1] + 9] = 0xff;
                break;
        }

        using var reader = SessionReader.Open(new MemoryStream(bytes), "drive.rec");
        var stopped = Assert.Throws<SessionFileException>(() =>
        {
            // If the damage to a record's bytes went unnoticed, the loop would stop at End and
            // Assert.Throws would fail for want of an exception.
            while (reader.ReadNext(out _) != SessionRecord.End)
            {
            }
        });

        Assert.Equal(frame, stopped.Frame);
        Assert.StartsWith($"drive.rec is damaged at frame {frame}:", stopped.Message, StringComparison.Ordinal);
    }

    private const int SessionFormatMagicLength = 8;

    private static byte[] Recording(int frames) => RecordingWithOffsets(frames).Bytes;

    /// <summary>A recording where every 12th frame presses W and frame time changes each frame; with each frame record's offset.</summary>
    private static (byte[] Bytes, int[] Offsets) RecordingWithOffsets(int frames)
    {
        var stream = new MemoryStream();
        var offsets = new int[frames];
        var state = new InputSnapshot();
        using (var writer = new SessionWriter(stream, Header, leaveOpen: true))
        {
            for (var i = 0; i < frames; i++)
            {
                // W is down on frames 12, 24, 36, 48 and 60 only, and goes up again on the frame
                // after.
                state.Keys[(int)Key.W] = (i + 1) % 12 == 0;
                state.PadsConnected[1] = true;
                // Axes of all pads lie in one array, PadAxisCount slots for each pad, so those of
                // pad 1 start at PadAxisCount.
                state.PadAxes[(1 * InputSnapshot.PadAxisCount) + (int)PadAxis.LeftY] = i / (float)frames;
                // The length before the write is the start of this frame's record. That holds only
                // while the writer passes each finished record on to the stream; if it held bytes
                // back, the offsets would point too early.
                offsets[i] = (int)stream.Length;
                // The frame time differs each time, so each record stores it. The key code
                // position used by the damage test counts on those bytes being there.
                writer.WriteFrame(0.01f + (i * 0.0001f), state);
            }

            writer.WriteEnd(null);
        }

        return (stream.ToArray(), offsets);
    }

    private static InputSnapshot RandomState(Random random)
    {
        var state = new InputSnapshot();
        foreach (var key in new[] { Key.W, Key.A, Key.Escape, Key.Enter, Key.F12, Key.Digit3, Key.LeftShift })
        {
            state.Keys[(int)key] = random.Next(2) == 0;
        }

        for (var button = 0; button < InputSnapshot.MouseButtonCount; button++)
        {
            state.MouseButtons[button] = random.Next(3) == 0;
        }

        state.MousePosition = random.Next(3) == 0 ? Vector2.Zero : new Vector2((float)random.NextDouble() * 1280f, (float)random.NextDouble() * 720f);
        state.MouseWheel = random.Next(4) == 0 ? random.Next(-3, 4) : 0f;
        for (var pad = 0; pad < InputSystem.PadCount; pad++)
        {
            state.PadsConnected[pad] = random.Next(2) == 0;
            // A pad that is not connected keeps the zero buttons and axes of a new snapshot.
            if (!state.PadsConnected[pad])
            {
                continue;
            }

            // Next gives 18 random bits and the mask clears the lowest, so only bits 1 to 17 can
            // be set; 7 becomes 6, for example.
            state.PadButtons[pad] = (uint)random.Next(1 << 18) & ~1u;
            for (var axis = 0; axis < InputSnapshot.PadAxisCount; axis++)
            {
                // Half the axes rest at exactly 0 and the others lie between -1 and 1.
                state.PadAxes[(pad * InputSnapshot.PadAxisCount) + axis] = random.Next(2) == 0 ? 0f : ((float)random.NextDouble() * 2f) - 1f;
            }
        }

        return state;
    }

    /// <summary>
    /// Adds up the bytes written and drops them. Length stays readable after the writer has been
    /// disposed, because it comes from a plain field.
    /// </summary>
    private sealed class CountingStream : Stream
    {
        private long length;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => length;

        public override long Position
        {
            get => length;
            set => throw new NotSupportedException();
        }

        public override void Flush() { }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        /// <summary>
        /// The base Stream sends WriteByte and span writes through this overload, so they are
        /// counted too.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => length += count;
    }
}
