/*
 * Turns a ghost recording into a compact binary stream and back. Write puts a header first and
 * then the poses in order, and Read takes the same fields in the same order and types, so the two
 * must change together. GhostShelf calls the pair for its files, and measures a recording by
 * writing it to memory. Whatever Read finds malformed or cut short surfaces as
 * InvalidDataException, which the shelf answers by deleting the file.
 */
using System.Numerics;
using System.Reflection;
using System.Text;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.Career;

/// <summary>
/// The file form of a ghost: a magic, the format's version, the stamp, the truck and the poses (positions as
/// floats, rotations as four signed shorts, 40 bytes a sample). Numbers are little-endian.
/// </summary>
public static class GhostFile
{
    /// <summary>
    /// Goes up with any change to the layout, since Read refuses every other number before it
    /// parses the fields behind it.
    /// </summary>
    public const ushort Version = 1;

    /// <summary>The bytes one sample takes.</summary>
    public const int SampleBytes = 40;

    /// <summary>
    /// Maps -1..1 onto -32767..32767, so 1 is stored as 32767 and reads back as exactly 1.
    /// </summary>
    private const float ShortScale = 32767f;

    /// <summary>The game's version as the build states it.</summary>
    public static string BuildVersion { get; } =
        typeof(GhostFile).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    private static ReadOnlySpan<byte> Magic => "HAULGHO\n"u8;

    public static void Write(Stream stream, GhostRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        // The stream stays open because callers still use it: the shelf flushes it to disk or asks
        // for its length.
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        // The span goes out as raw bytes without a length prefix, which is why Read can compare
        // the first eight bytes directly.
        writer.Write(Magic);
        writer.Write(Version);
        writer.Write(recording.Stamp.GameVersion);
        writer.Write(recording.Stamp.Mission);
        writer.Write((int)recording.Stamp.Kind);
        writer.Write(recording.Stamp.Route);
        writer.Write(recording.Truck);
        writer.Write(recording.Poses.Count);
        foreach (var pose in recording.Poses)
        {
            WriteVector(writer, pose.TruckPosition);
            WriteRotation(writer, pose.TruckRotation);
            WriteVector(writer, pose.TrailerPosition);
            WriteRotation(writer, pose.TrailerRotation);
        }
    }

    /// <summary>Reads a ghost; <see cref="InvalidDataException"/> when the bytes are not a whole ghost of this format.</summary>
    public static GhostRecording Read(Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        try
        {
            Span<byte> magic = stackalloc byte[Magic.Length];
            reader.BaseStream.ReadExactly(magic);
            if (!magic.SequenceEqual(Magic))
            {
                throw new InvalidDataException("it is not a ghost file");
            }

            var version = reader.ReadUInt16();
            if (version != Version)
            {
                throw new InvalidDataException($"it has format {version}, this build reads {Version}");
            }

            // Arguments are evaluated left to right, so their order here is the order of the
            // fields in the stream.
            var stamp = new GhostStamp(reader.ReadString(), reader.ReadInt32(), (MissionBase.MissionType)reader.ReadInt32(), reader.ReadUInt32());
            var recording = new GhostRecording(stamp, reader.ReadInt32());
            var count = reader.ReadInt32();
            // Checked before the loop, so a damaged count can't drive it past the bound, and a
            // recording that was read has at least one pose for PoseAt.
            if (count is < 1 or > GhostRecording.MostSamples)
            {
                throw new InvalidDataException($"it claims {count} samples");
            }

            for (var i = 0; i < count; i++)
            {
                var pose = new GhostPose(ReadVector(reader), ReadRotation(reader), ReadVector(reader), ReadRotation(reader));
                // A NaN or infinite coordinate makes the squared length non-finite, and so does
                // one too large to square in a float.
                if (!float.IsFinite(pose.TruckPosition.LengthSquared()) || !float.IsFinite(pose.TrailerPosition.LengthSquared()))
                {
                    throw new InvalidDataException($"sample {i} is not a place");
                }

                recording.Poses.Add(pose);
            }

            // Needs a seekable stream, with the ghost as its last content.
            if (reader.BaseStream.Position != reader.BaseStream.Length)
            {
                throw new InvalidDataException("it goes on past its last sample");
            }

            return recording;
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("it ends early");
        }
    }

    private static void WriteVector(BinaryWriter writer, Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }

    private static void WriteRotation(BinaryWriter writer, Quaternion q)
    {
        q = Quaternion.Normalize(q);
        writer.Write(ToShort(q.X));
        writer.Write(ToShort(q.Y));
        writer.Write(ToShort(q.Z));
        writer.Write(ToShort(q.W));
    }

    /// <summary>
    /// The clamp keeps a component that rounding left slightly above 1 from overflowing the short.
    /// </summary>
    private static short ToShort(float value) => (short)MathF.Round(Math.Clamp(value, -1f, 1f) * ShortScale);

    private static Vector3 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static Quaternion ReadRotation(BinaryReader reader)
    {
        var q = new Quaternion(reader.ReadInt16() / ShortScale, reader.ReadInt16() / ShortScale, reader.ReadInt16() / ShortScale, reader.ReadInt16() / ShortScale);
        // Normalizing takes out the rounding of the shorts; a near-zero length would give NaN
        // instead.
        return q.LengthSquared() > 1e-6f ? Quaternion.Normalize(q) : throw new InvalidDataException("a rotation is empty");
    }
}
