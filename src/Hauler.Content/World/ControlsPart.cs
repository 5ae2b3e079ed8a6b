using Hauler.Content.Templates;

namespace Hauler.Content.World;

/// <summary>The driving controls: on-screen pedals, arrows, handbrake and wheel, held by mouse, keys and pads.</summary>
public static class ControlsPart
{
    /// <summary>Adds the controls to the world.</summary>
    public static void Build(WorldBuild world) => CarControlsTemplate.Build();
}
