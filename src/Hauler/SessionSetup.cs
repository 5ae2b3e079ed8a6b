using System.Globalization;
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Input.Replay;
using Hauler.Engine.Storage;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Input;

namespace Hauler;

/// <summary>Connects the game's input to the devices, to a recording of them, or to a replay in their place.</summary>
internal static class SessionSetup
{
    /// <summary>
    /// The input system reading <paramref name="backend"/> with the game's bindings, and the interface reading the
    /// input system; then the player's desktop settings (stored bindings, pad, display, sound) are applied.
    /// </summary>
    public static InputSystem ConnectInput(Runtime runtime, IInputBackend backend)
    {
        var input = new InputSystem(backend);
        DefaultBindings.Apply(input.Bindings);
        runtime.AddSystem(input);
        runtime.GetSystem<UiSystem>().Input = new DeviceUiInput();
        DesktopSettings.Apply();
        return input;
    }

    /// <summary>What a recording of this run starts from.</summary>
    public static SessionHeader HeaderOf(Runtime runtime, int? seed, string scene, Vector2 screen) =>
        new(GameVersion.Text, seed, scene, (int)screen.X, (int)screen.Y, runtime.Settings is SettingsStore store ? store.ToJson() : "{}");

    /// <summary>Records every frame's devices from now on; the input system reads them through the recorder.</summary>
    public static SessionRecorder StartRecording(Runtime runtime, SessionWriter writer, IInputBackend devices)
    {
        var recorder = new SessionRecorder(writer, devices, new TruckCheckpoints());
        runtime.RecordedRun = true;
        runtime.AddSystem(recorder);
        ConnectInput(runtime, recorder.State);
        return recorder;
    }

    /// <summary>Plays a recording in place of the devices, from its seed and its settings (the player's own save is left alone).</summary>
    public static SessionPlayer StartReplay(Runtime runtime, SessionReader reader)
    {
        runtime.Settings = MemorySettingsStore.FromJson(reader.Header.SettingsJson);
        runtime.RecordedRun = true;
        if (reader.Header.Seed is { } seed)
        {
            runtime.Random.Reseed(seed);
        }

        var player = new SessionPlayer(reader, new TruckCheckpoints());
        ConnectInput(runtime, player.State);
        return player;
    }

    /// <summary>The state a run ends in, for the log.</summary>
    public static string Describe(SessionCheckpoint state) => string.Create(
        CultureInfo.InvariantCulture,
        $"the truck {(state.HasVehicle ? $"stands at {state.Position} facing {state.Rotation}" : "is not in the scene")}, the money is {state.Money}");

    /// <summary>The outcome of a finished replay: 0 when it matched the recording, 1 when it drifted.</summary>
    public static int Conclude(SessionPlayer player)
    {
        if (!player.Ended)
        {
            Log.Write($"The replay was stopped after frame {player.FramesPlayed}, before the recording's end.");
            return 0;
        }

        player.Finish();
        if (player.FirstDrift is not null)
        {
            Console.Error.WriteLine($"The replay drifted from the recording before frame {player.FirstDriftFrame}: {player.FirstDrift}.");
            return 1;
        }

        Log.Write($"The replay played {player.FramesPlayed} frames and matched all {player.CheckpointsChecked} checkpoints; {Describe(new TruckCheckpoints().Read())}.");
        return 0;
    }
}
