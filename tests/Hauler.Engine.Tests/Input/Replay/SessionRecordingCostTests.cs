using System.Numerics;
using Hauler.Engine.Input;
using Hauler.Engine.Input.Replay;

namespace Hauler.Engine.Tests.Input.Replay;

[Collection("ProcessState")]
public sealed class SessionRecordingCostTests
{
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

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 100; frame < 1100; frame++)
        {
            RecordFrame(devices, state, writer, frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void RecordFrame(VirtualInputBackend devices, InputSnapshot state, SessionWriter writer, int frame)
    {
        devices.SetGamepadAxis(0, PadAxis.LeftX, frame % 7 / 7f);
        devices.MousePosition = new Vector2(frame % 13, 0f);
        state.Capture(devices);
        writer.WriteFrame(1f / 60f, state);
    }
}
