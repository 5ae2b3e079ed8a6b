using System.Numerics;
using Hauler.Engine.Input;
using Hauler.Engine.Input.Replay;

namespace Hauler.Engine.Tests.Input.Replay;

[Collection("ProcessState")]
public sealed class SessionRecordingCostTests
{
    private const int Windows = 4;
    private const int FramesPerWindow = 500;

    [Fact]
    public void Recording_a_frame_allocates_nothing()
    {
        var devices = new VirtualInputBackend();
        var state = new InputSnapshot();
        using var writer = new SessionWriter(Stream.Null, new SessionHeader("1", null, "World", 1280, 720, "{}"));
        devices.SetGamepadConnected(0, true);
        for (var frame = 0; frame < 100; frame++)
        {
            RecordFrame(devices, state, writer, frame);
        }

        // An allocation of the recording shows in every window of frames; the runtime's one-off work on this
        // thread (code moved to its optimised tier, later on a loaded machine) shows in one window at most.
        var windows = new List<long>();
        for (var window = 0; window < Windows && (windows.Count == 0 || windows[^1] != 0); window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < FramesPerWindow; frame++)
            {
                RecordFrame(devices, state, writer, 100 + (window * FramesPerWindow) + frame);
            }

            windows.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(windows[^1] == 0, $"every window of {FramesPerWindow} recorded frames allocated: {string.Join(", ", windows)} bytes");
    }

    private static void RecordFrame(VirtualInputBackend devices, InputSnapshot state, SessionWriter writer, int frame)
    {
        // The axis repeats every 7 frames and the pointer every 13, so the writer has changes to
        // record.
        devices.SetGamepadAxis(0, PadAxis.LeftX, frame % 7 / 7f);
        devices.MousePosition = new Vector2(frame % 13, 0f);
        state.Capture(devices);
        writer.WriteFrame(1f / 60f, state);
    }
}
