namespace Hauler.Engine.Input.Replay;

/// <summary>
/// The recording file: the magic, the format version, the header, then records: a frame (what changed since
/// the previous frame: its time, keys that flipped, the pointer, its buttons, the wheel, the pads that
/// changed), a checkpoint every few seconds (the frame it stands before, the truck's pose, the money), and
/// an end (the frame count and a last checkpoint). Numbers are little-endian.
/// </summary>
internal static class SessionFormat
{
    /// <summary>The format this build writes and plays; an older file is refused, since its frames mean something else.</summary>
    public const ushort Version = 1;

    public const byte FrameRecord = (byte)'F';
    public const byte CheckpointRecord = (byte)'C';
    public const byte EndRecord = (byte)'E';

    public const byte FrameTimeChanged = 1;
    public const byte KeysChanged = 2;
    public const byte MouseMoved = 4;
    public const byte MouseButtonsChanged = 8;
    public const byte WheelChanged = 16;
    public const byte PadsChanged = 32;
    public const byte KnownFlags = 63;

    /// <summary>A frame's time before the first frame record says otherwise.</summary>
    public const float StartFrameTime = 1f / 60f;

    public static ReadOnlySpan<byte> Magic => "HAULREC\n"u8;
}
