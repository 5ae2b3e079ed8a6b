/*
 * Record and Replay take the same path: a fresh runtime, the recorder or player attached, the
 * scene loaded, the frames run, then a checkpoint read from the truck. Attaching comes before
 * loading, so that the session covers the scene from its start. A test can compare the two
 * checkpoints to see whether a replay ended where its recording did.
 */
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Hosting;
using Hauler.Engine.Input;
using Hauler.Engine.Input.Replay;

namespace Hauler.Tests.Replay;

/// <summary>Runs the World headless as the executable does, recording devices a test drives, or replaying a file.</summary>
internal static class RecordedWorld
{
    public static SessionCheckpoint Record(string path, int frames, Action<VirtualInputBackend, long> drive)
    {
        var runtime = FreshRuntime();
        var devices = new VirtualInputBackend();
        using var writer = new SessionWriter(File.Create(path), SessionSetup.HeaderOf(runtime, null, WorldScene.Name, new(1280, 720)));
        var recorder = SessionSetup.StartRecording(runtime, writer, devices);
        runtime.Scenes.Load(WorldScene.Name);
        var host = new GameHost(runtime, new FixedStepWindow());
        for (var frame = 1; frame <= frames; frame++)
        {
            // Devices are driven before the frame runs, so input given for frame 1 is there for
            // the first frame to read.
            drive(devices, frame);
            host.RunFrame();
        }

        // Finish must come before the method returns, because the using then disposes the writer.
        recorder.Finish();
        return new TruckCheckpoints().Read();
    }

    public static (SessionPlayer Player, SessionCheckpoint End, int Outcome) Replay(SessionReader reader, Action<long>? afterFrame = null)
    {
        var runtime = FreshRuntime();
        var player = SessionSetup.StartReplay(runtime, reader);
        runtime.Scenes.Load(reader.Header.Scene);
        var host = new GameHost(runtime, new ReplayWindow(new FixedStepWindow(), player, () => false));
        if (afterFrame is not null)
        {
            // The callback is attached before Run, so it does not miss the first frame.
            host.FrameEnded += afterFrame;
        }

        host.Run();
        var end = new TruckCheckpoints().Read();
        return (player, end, SessionSetup.Conclude(player));
    }

    /// <summary>
    /// The header built here has the same scene and size, 1280 by 720, as the one Record writes.
    /// </summary>
    public static (SessionPlayer Player, SessionCheckpoint End, int Outcome) Replay(string path, Action<long>? afterFrame = null) =>
        Replay(SessionFile.Open(path, new SessionHeader("test", null, WorldScene.Name, 1280, 720, "{}")), afterFrame);

    private static Runtime FreshRuntime()
    {
        var runtime = Runtime.StartNew();
        // An exception in a hook should reach the test and fail it, so this is set before any
        // scene is loaded.
        runtime.Lifecycle.RethrowHookExceptions = true;
        // Scenes are loaded by name, so they must be registered first.
        GameScenes.Register(runtime);
        return runtime;
    }
}
