using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content;

/// <summary>Registers every scene, template and resource of the game with a runtime.</summary>
public static class GameContent
{
    /// <summary>The first scene of the game.</summary>
    public const string StartScene = "Start";

    /// <summary>Makes the game's and the content's statics part of every process reset.</summary>
    public static void TrackProcessState()
    {
        ProcessState.Track(typeof(GameSaver).Assembly);
        ProcessState.Track(typeof(GameContent).Assembly);
    }

    /// <summary>Registers the game's scenes and resources.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(StartScene, static () => _ = new SceneObject("Start"));
    }
}
