using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Scenes;

/// <summary>The first scene of the game: it starts the services and moves on to the main menu.</summary>
public static class StartScene
{
    public const string Name = "Start";

    public static void Build() => new SceneObject("StartScene").AddComponent<StartSceneScript>();
}
