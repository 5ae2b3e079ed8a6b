/*
 * Checks the ghost recording and its file format entirely in memory. Recording builds a run with
 * predictable poses, Bytes writes it through GhostFile, and RoundTrip reads it back for
 * comparison. The damage test alters those same bytes before reading them. The stamp test covers
 * which changes to a mission make an old ghost unfit.
 */
using System.Numerics;
using Hauler.Game.Scripts.Career;
using MissionType = Hauler.Game.Scripts.Missions.MissionBase.MissionType;

namespace Hauler.Game.Tests.Career;

/// <summary>A ghost's file keeps its poses, names what it was made for, and refuses bytes that are not a whole ghost.</summary>
public sealed class GhostFileTests
{
    [Fact]
    public void A_ghost_read_back_has_its_stamp_truck_and_poses()
    {
        var ghost = Recording(GhostStamp.Of(7, MissionType.Race, new Vector3(1f, 0f, 2f), new Vector3(300f, 0f, -40f)), samples: 50);

        var back = RoundTrip(ghost);

        Assert.Equal(ghost.Stamp, back.Stamp);
        Assert.Equal(3, back.Truck);
        Assert.Equal(ghost.Poses.Count, back.Poses.Count);
        for (var i = 0; i < ghost.Poses.Count; i++)
        {
            Assert.Equal(ghost.Poses[i].TruckPosition, back.Poses[i].TruckPosition);
            // A quaternion and its negative describe the same rotation, so the absolute dot
            // product is compared. The small tolerance allows for rounding in the stored rotation,
            // while positions must come back exactly.
            Assert.True(MathF.Abs(Quaternion.Dot(ghost.Poses[i].TruckRotation, back.Poses[i].TruckRotation)) > 0.9999f);
            Assert.Equal(ghost.Poses[i].TrailerPosition, back.Poses[i].TrailerPosition);
        }

        // Fifty poses a tenth of a second apart span 49 gaps, hence 4.9 seconds and not 5.
        Assert.Equal(4.9f, back.Seconds, 4);
    }

    [Fact]
    public void A_pose_between_samples_lies_between_them_and_the_last_one_holds_after_the_end()
    {
        var ghost = Recording(GhostStamp.Of(0, MissionType.Time, Vector3.Zero, Vector3.UnitZ), samples: 3);

        // 0.05 s is halfway between pose 0 at (0, 0, 0) and pose 1 at (1, 0, 5), which gives (0.5,
        // 0, 2.5).
        Assert.Equal(new Vector3(0.5f, 0f, 2.5f), ghost.PoseAt(0.05f).TruckPosition);
        Assert.Equal(ghost.Poses[2].TruckPosition, ghost.PoseAt(30f).TruckPosition);
    }

    [Fact]
    public void A_stamp_changes_with_the_mission_route_and_stays_for_the_same_one()
    {
        var stamp = GhostStamp.Of(4, MissionType.Time, new Vector3(10f, 0f, 10f), new Vector3(500f, 0f, 20f));

        // A shift of one centimetre keeps the stamp, so tiny differences in placement do not cost
        // the player a ghost; twenty metres or another mission kind does change it.
        Assert.Equal(stamp, GhostStamp.Of(4, MissionType.Time, new Vector3(10.01f, 0f, 10f), new Vector3(500f, 0f, 20f)));
        Assert.NotEqual(stamp, GhostStamp.Of(4, MissionType.Time, new Vector3(10f, 0f, 10f), new Vector3(520f, 0f, 20f)));
        Assert.NotEqual(stamp, GhostStamp.Of(4, MissionType.TimeDamage, new Vector3(10f, 0f, 10f), new Vector3(500f, 0f, 20f)));
    }

    public static TheoryData<string, int> Damages => new()
    {
        // what is done to the bytes, how many bytes are kept ("cut") or which byte is changed
        { "cut", 5 },
        { "cut", 60 },
        { "flip", 0 },
        { "flip", 8 },
        { "grow", 3 },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Bytes_that_are_not_a_whole_ghost_are_refused_with_a_reason(string damage, int at)
    {
        var bytes = Bytes(Recording(GhostStamp.Of(1, MissionType.Time, Vector3.Zero, Vector3.UnitZ), samples: 4));
        // The flip uses a non-zero mask, so the byte differs whatever it held. Growing appends
        // zero bytes after a complete ghost, which shows that the reader also checks for
        // leftovers.
        bytes = damage switch
        {
            "cut" => bytes[..at],
            "flip" => [.. bytes[..at], (byte)(bytes[at] ^ 0x5a), .. bytes[(at + 1)..]],
            _ => [.. bytes, .. new byte[at]],
        };

        // Throws accepts this exact type only, so an end-of-stream exception escaping from a cut
        // file would fail the test.
        var problem = Assert.Throws<InvalidDataException>(() => GhostFile.Read(new MemoryStream(bytes)));
        Assert.False(string.IsNullOrWhiteSpace(problem.Message));
    }

    /// <summary>
    /// Pose i puts the truck at (i, 0, 5i) with the trailer 8 behind it on Z, both turned by 0.05
    /// radians per sample; pose 2 has the truck at Z 10 and the trailer at Z 2. The shelf tests use
    /// it as well.
    /// </summary>
    internal static GhostRecording Recording(GhostStamp stamp, int samples, int truck = 3)
    {
        var ghost = new GhostRecording(stamp, truck);
        for (var i = 0; i < samples; i++)
        {
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.05f);
            ghost.Poses.Add(new GhostPose(new Vector3(i, 0f, 5f * i), yaw, new Vector3(i, 0f, (5f * i) - 8f), yaw));
        }

        return ghost;
    }

    private static byte[] Bytes(GhostRecording ghost)
    {
        using var stream = new MemoryStream();
        GhostFile.Write(stream, ghost);
        return stream.ToArray();
    }

    private static GhostRecording RoundTrip(GhostRecording ghost) => GhostFile.Read(new MemoryStream(Bytes(ghost)));
}
