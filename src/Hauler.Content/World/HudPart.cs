using Hauler.Content.Templates.Hud;

namespace Hauler.Content.World;

/// <summary>The world's interface: the HUD over the city and the dialogs of the mission loop and the pause.</summary>
public static class HudPart
{
    /// <summary>Adds the interface to the world.</summary>
    public static void Build(WorldBuild world) => WorldHudTemplate.Build();
}
