/*
 * Runs the game world for a set number of frames while recording it, plays the recording back and
 * checks that the replay ends as the recording did. Each test makes its own temporary folder, puts
 * a session there and hands its path to RecordedWorld.Replay, which returns the player, the end
 * state and an outcome: 0 for a match, 1 for a drift. The input depends on nothing but the frame
 * number, so a difference between two runs comes from the world and not from the driver.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Testing;

namespace Hauler.Tests.Replay;

public sealed class SessionReplayTests
{
    private const int DriveFrames = 960;

    [Fact]
    public void A_recorded_drive_in_the_world_replays_to_the_same_truck_pose_and_money_at_every_checkpoint()
    {
        using var folder = new TempFolder();
        var path = folder.Combine("drive.rec");
        var recordedEnd = RecordedWorld.Record(path, DriveFrames, Drive);

        var (player, replayedEnd, outcome) = RecordedWorld.Replay(path);

        Assert.True(recordedEnd.HasVehicle);
        Assert.Null(player.FirstDrift);
        Assert.Equal(0, outcome);
        Assert.Equal(DriveFrames, player.FramesPlayed);
        // FirstDrift would also be null if nothing had been compared, so a minimum of compared
        // checkpoints is required as well.
        Assert.True(player.CheckpointsChecked >= 4, $"only {player.CheckpointsChecked} checkpoints were compared");
        Assert.Equal(recordedEnd, replayedEnd);
    }

    [Fact]
    public void A_replay_whose_truck_is_pushed_off_its_recorded_path_says_so_with_the_frame_number()
    {
        using var folder = new TempFolder();
        var path = folder.Combine("drive.rec");
        RecordedWorld.Record(path, DriveFrames, Drive);

        // The push comes once, at frame 200, and moves the truck 2 units along Z without touching
        // the recorded input.
        var (player, _, outcome) = RecordedWorld.Replay(path, frame =>
        {
            if (frame == 200)
            {
                var truck = SceneObject.FindComponent<Engine.Vehicles.VehicleController>()!.SceneObject;
                truck.Transform.Position += new Vector3(0f, 0f, 2f);
            }
        });

        Assert.Equal(1, outcome);
        // A drift shows only at a compared checkpoint, so the report may come up to 310 frames
        // after the push but not before frame 201.
        Assert.InRange(player.FirstDriftFrame, 201, 200 + 310);
        Assert.Contains("the truck is at", player.FirstDrift, StringComparison.Ordinal);
    }

    [Fact]
    public void A_hand_written_pad_session_drives_the_truck_in_the_world_as_the_pad_would()
    {
        using var folder = new TempFolder();
        var script = folder.Combine("pad.txt");
        File.WriteAllText(script, """
            # the pad's A takes the mission offer and again continues the store; full throttle on the right
            # trigger, then steer right with the left stick, then brake on the left trigger
            scene World
            frame 10: pad0 a down
            frame 12: pad0 a up
            frame 20: pad0 a down
            frame 22: pad0 a up
            frame 30: pad0 rt 1
            frame 300: pad0 lx 1
            frame 420: pad0 lx 0; pad0 rt 0; pad0 lt 0.6
            frame 540: end
            """);
        // Mirrors the script above frame by frame. South goes down at 10 and 20 and up at 12 and
        // 22, where the second test is false. Axes are set once and must keep their value until
        // the next change.
        var padEnd = RecordedWorld.Record(folder.Combine("pad.rec"), 540, static (devices, frame) =>
        {
            if (frame is 10 or 12 or 20 or 22)
            {
                devices.SetGamepadButton(0, PadButton.South, frame is 10 or 20);
            }

            if (frame == 30)
            {
                devices.SetGamepadAxis(0, PadAxis.RightTrigger, 1f);
            }

            if (frame == 300)
            {
                devices.SetGamepadAxis(0, PadAxis.LeftX, 1f);
            }

            if (frame == 420)
            {
                devices.SetGamepadAxis(0, PadAxis.LeftX, 0f);
                devices.SetGamepadAxis(0, PadAxis.RightTrigger, 0f);
                devices.SetGamepadAxis(0, PadAxis.LeftTrigger, 0.6f);
            }
        });
        var start = RecordedWorld.Record(folder.Combine("still.rec"), 10, static (_, _) => { });

        var (player, scriptedEnd, outcome) = RecordedWorld.Replay(script);

        Assert.Equal(0, outcome);
        Assert.Equal(540, player.FramesPlayed);
        // Poses are compared exactly, without tolerance. Two trucks that never moved would be
        // equal too, hence the distance and steering checks against the idle ten-frame run.
        Assert.Equal(padEnd.Position, scriptedEnd.Position);
        Assert.Equal(padEnd.Rotation, scriptedEnd.Rotation);
        Assert.True(Vector3.Distance(start.Position, scriptedEnd.Position) > 10f, "the truck did not drive off");
        Assert.True(TurnedRight(start.Rotation, scriptedEnd.Rotation), $"the truck did not steer right: {start.Position} {MathX.ToEuler(start.Rotation)} -> {scriptedEnd.Position} {MathX.ToEuler(scriptedEnd.Rotation)}");
    }

    private static void Drive(VirtualInputBackend devices, long frame)
    {
        // Keys are set on every frame, so each one is released when its range ends. The bounds are
        // exclusive: W is held from 61 to 699, and both turns fall within that time.
        devices.SetKey(Key.W, frame is > 60 and < 700);
        devices.SetKey(Key.D, frame is > 300 and < 420);
        devices.SetKey(Key.A, frame is > 480 and < 560);
        devices.SetKey(Key.S, frame is > 760 and < 900);
    }

    private static bool TurnedRight(Quaternion from, Quaternion to)
    {
        // Turns the forward axis +Z by both rotations and reads the sign of the cross product's Y.
        // From +Z to +X gives 1, a right turn; a left turn gives a negative value. For level
        // directions 0.05 is about 3 degrees, and a turn past 180 degrees would read as left.
        var before = Vector3.Transform(Vector3.UnitZ, from);
        var after = Vector3.Transform(Vector3.UnitZ, to);
        return Vector3.Cross(before, after).Y > 0.05f;
    }
}
