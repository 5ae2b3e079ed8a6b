using Hauler.Content;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Autopilot;
using Hauler.Game.Scripts.Input;

namespace Hauler.Benchmarks;

/// <summary>The game set up to play itself: its content, a renderer, no sound, and the autopilot on the devices the game reads.</summary>
internal static class AutopilotSetup
{
    /// <summary>Registers the content and adds the systems to <paramref name="runtime"/>; answers the autopilot and the render system.</summary>
    public static (Autopilot Pilot, RenderSystem Render) Connect(Runtime runtime, IRenderBackend backend, int skipAfterFailures)
    {
        GameContent.Register(runtime);
        var render = new RenderSystem(backend);
        runtime.AddSystem(render);
        runtime.AddSystem(new AudioSystem(new SilentAudioBackend()));
        var devices = new VirtualInputBackend();
        var input = new InputSystem(devices);
        DefaultBindings.Apply(input.Bindings);
        runtime.AddSystem(input);
        runtime.GetSystem<UiSystem>().Input = new DeviceUiInput();
        var pilot = new Autopilot(devices) { SkipAfterFailures = skipAfterFailures };
        runtime.AddSystem(pilot);
        return (pilot, render);
    }
}
