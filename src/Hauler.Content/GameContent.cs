using Hauler.Engine.Core;

namespace Hauler.Content;

/// <summary>Registers every scene, template and resource of the game with a runtime.</summary>
public static class GameContent
{
    /// <summary>The first scene of the game.</summary>
    public const string StartScene = "Start";

    /// <summary>Registers the game's scenes and resources.</summary>
    public static void Register(Runtime runtime)
    {
        ProcessState.Track(typeof(GameContent).Assembly);
        runtime.Scenes.Register(StartScene, static () => _ = new SceneObject("Start"));
    }
}
