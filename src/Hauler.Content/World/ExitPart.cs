using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.World;

/// <summary>The way back to the main menu: Esc, Backspace or the pad's B.</summary>
public static class ExitPart
{
    /// <summary>Adds the exit to the world.</summary>
    public static void Build(WorldBuild world) => new SceneObject("Exit").AddComponent<ReturnToMenu>();
}
