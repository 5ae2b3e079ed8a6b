using System.Numerics;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Hosting;
using Hauler.Engine.Input;
using Hauler.Engine.Storage;
using Hauler.Engine.UI;

namespace Hauler.Testing;

/// <summary>
/// The engine's frame loop with no window: a runtime of its own, a fixed real time per frame, hooks that throw
/// into the test, audio that records what played. The runtime is current in the flow that made the host, and
/// every operation of the host makes it current while it runs, so hosts side by side never see each other. Register scenes, load one, step frames, read the clock, and
/// play it as a player would: keys, pad, clicks and drags go through the real input and pointer paths.
/// </summary>
public class HeadlessHost
{
    private const int DragFrames = 4;
    private readonly GameHost host;

    /// <summary>A host with a fresh runtime, current from here on in the flow that makes it.</summary>
    protected HeadlessHost(float frameSeconds)
    {
        Runtime = Runtime.StartNew();
        Runtime.Lifecycle.RethrowHookExceptions = true;
        Runtime.AddSystem(new AudioSystem(Audio));
        host = new GameHost(Runtime, new FixedStepWindow(frameSeconds));
    }

    /// <summary>The runtime under test.</summary>
    public Runtime Runtime { get; }

    /// <summary>The in-memory settings store the runtime starts with.</summary>
    public MemorySettingsStore Settings => (MemorySettingsStore)Runtime.Settings;

    /// <summary>The runtime's clock.</summary>
    public FrameClock Clock => Runtime.Clock;

    /// <summary>The real seconds every frame lasts.</summary>
    public float FrameSeconds => ((FixedStepWindow)host.Window).FrameSeconds;

    /// <summary>What the runtime's audio played.</summary>
    public RecordingAudioBackend Audio { get; } = new();

    /// <summary>The devices the runtime reads: set keys, buttons, the pointer and the pads here.</summary>
    public VirtualInputBackend Devices => (VirtualInputBackend)Runtime.GetSystem<InputSystem>().Backend;

    /// <summary>The world's time scale.</summary>
    public float TimeScale
    {
        get => Runtime.Clock.TimeScale;
        set => Runtime.Clock.TimeScale = value;
    }

    /// <summary>Starts a fresh runtime; every frame lasts the given real seconds.</summary>
    public static HeadlessHost Create(float frameSeconds = 1f / 60f) => new(frameSeconds);

    /// <summary>
    /// Makes this host's runtime current in the calling flow of work, for a test that reads the game's names
    /// (the truck, the money) of a host it did not make itself, such as a class fixture's.
    /// </summary>
    public void MakeCurrent() => Runtime.MakeCurrent();

    /// <summary>Registers a scene builder.</summary>
    public HeadlessHost Register(string scene, Action build)
    {
        using var current = Runtime.MakeCurrent();
        Runtime.Scenes.Register(scene, build);
        return this;
    }

    /// <summary>Loads a scene at once, as the end of a frame would.</summary>
    public HeadlessHost Load(string scene)
    {
        using var current = Runtime.MakeCurrent();
        Runtime.Scenes.Load(scene);
        Runtime.Scenes.LoadRequested();
        return this;
    }

    /// <summary>Runs a number of frames.</summary>
    public void Step(int frames = 1)
    {
        using var current = Runtime.MakeCurrent();
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
        }
    }

    /// <summary>Runs frames until at least the given real seconds have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling((seconds / FrameSeconds) - 1e-4f));

    /// <summary>Runs frames until the condition holds; false when it did not within the frame limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        using var current = Runtime.MakeCurrent();
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            host.RunFrame();
        }

        return condition();
    }

    /// <summary>
    /// Steps frame by frame, running <paramref name="everyStep"/> after each, until the condition holds after a
    /// step or <paramref name="maxSeconds"/> of frames have run; true when it held.
    /// </summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds, Action? everyStep = null)
    {
        ArgumentNullException.ThrowIfNull(condition);
        using var current = Runtime.MakeCurrent();
        var frames = (int)(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
            everyStep?.Invoke();
            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Presses a key for one frame and lets it go.</summary>
    public void Press(Key key) => Hold(key, FrameSeconds);

    /// <summary>Holds a key down for at least the given real seconds, then lets it go.</summary>
    public void Hold(Key key, float seconds)
    {
        Devices.SetKey(key, true);
        Step(HeldFrames(seconds));
        Devices.SetKey(key, false);
    }

    /// <summary>Holds a button of a pad (connecting it) for at least the given real seconds, then lets it go.</summary>
    public void Hold(PadButton button, float seconds, int pad = 0)
    {
        Devices.SetGamepadConnected(pad, true);
        Devices.SetGamepadButton(pad, button, true);
        Step(HeldFrames(seconds));
        Devices.SetGamepadButton(pad, button, false);
    }

    /// <summary>Sets a stick or trigger of a pad (connecting it); it stays there until set again.</summary>
    public void SetPadAxis(PadAxis axis, float value, int pad = 0)
    {
        Devices.SetGamepadConnected(pad, true);
        Devices.SetGamepadAxis(pad, axis, value);
    }

    /// <summary>Clicks the middle of the active button of that name with the mouse, as a player would.</summary>
    public void Click(string name)
    {
        var at = Find<UiButton>(name).GetComponent<UiRect>()!.ScreenRect.Center;
        PointAt(at);
        Devices.SetMouseButton(MouseButton.Left, true);
        Step();
        Devices.SetMouseButton(MouseButton.Left, false);
        Step();
    }

    /// <summary>
    /// Holds the mouse down on the middle of the active element of that name for at least the given real
    /// seconds, then lets go (the release is seen on the next frame).
    /// </summary>
    public void HoldPointer(string name, float seconds)
    {
        PointAt(Find<UiRect>(name).ScreenRect.Center);
        Devices.SetMouseButton(MouseButton.Left, true);
        Step(HeldFrames(seconds));
        Devices.SetMouseButton(MouseButton.Left, false);
    }

    /// <summary>Drags the active element of that name with the mouse by a screen offset in pixels, then lets go.</summary>
    public void Drag(string name, Vector2 delta)
    {
        var from = Find<UiRect>(name).ScreenRect.Center;
        PointAt(from);
        Devices.SetMouseButton(MouseButton.Left, true);
        Step();
        for (var i = 1; i <= DragFrames; i++)
        {
            Devices.MousePosition = from + (delta * i / DragFrames);
            Step();
        }

        Devices.SetMouseButton(MouseButton.Left, false);
        Step();
    }

    /// <summary>The text the active label of that name shows.</summary>
    public string Label(string name) => Find<UiLabel>(name).Text;

    /// <summary>A component of the active object of that name; fails the test when there is none.</summary>
    public T Find<T>(string name) where T : class
    {
        using var current = Runtime.MakeCurrent();
        var found = SceneObject.Find(name) ?? throw new InvalidOperationException($"No active object is named '{name}'.");
        return found.GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");
    }

    /// <summary>A hold lasts at least one frame, so the press is always seen.</summary>
    private int HeldFrames(float seconds) => Math.Max(1, (int)MathF.Ceiling((seconds / FrameSeconds) - 1e-4f));

    /// <summary>Routes the pointer from the devices to the interface (as the game does) and moves it to a point.</summary>
    private void PointAt(Vector2 at)
    {
        var ui = Runtime.GetSystem<UiSystem>();
        ui.Input ??= new DeviceUiInput();
        if (ui.Input is not DeviceUiInput)
        {
            throw new InvalidOperationException("The interface reads scripted input; clicks and drags go through the devices.");
        }

        Devices.MousePosition = at;
        Step();
    }
}
