using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Core;

/// <summary>The start scene's only work: go on to the main menu.</summary>
public sealed class StartSceneScript : Component
{
    protected override void OnFirstFrame() => LevelLoader.LoadMainMenu();
}
