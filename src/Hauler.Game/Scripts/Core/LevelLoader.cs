using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Game.Scripts.Police;

namespace Hauler.Game.Scripts.Core;

/// <summary>Every change of scene: the loading screen covers the old scene, which is replaced a moment later.</summary>
public static class LevelLoader
{
    public const string MainMenuScene = "MainMenuScene";
    public const string GarageScene = "GarageScene";
    public const string WorldScene = "World";
    public const string LoadingScreen = "CanvasLoading";

    /// <summary>Real seconds the loading screen shows before the next scene replaces the current one.</summary>
    public const float LoadDelay = 0.35f;

    public static void LoadMainMenu() => LoadLevel(MainMenuScene);

    public static void LoadGarage() => LoadLevel(GarageScene);

    public static void LoadWorld() => LoadLevel(WorldScene);

    public static void LoadLevel(string levelName)
    {
        var runtime = Runtime.Current;
        if (!runtime.Scenes.Contains(levelName))
        {
            throw new ArgumentException($"There is no scene named '{levelName}' to load.", nameof(levelName));
        }

        Clock.TimeScale = 1f;
        Chase.Chasing = false;

        // The old scene's tweens, delayed calls and calls by name end before the loading screen comes in, so the
        // screen's own animations live and nothing of the old scene (an engine stop sound) runs under it.
        Tweens.KillAll();
        runtime.CancelSceneCalls();
        runtime.Resources.Load<Template>(LoadingScreen).Instantiate();

        // Real time, so that nothing setting the time scale under the loading screen can hold the load back.
        Tweens.CallAfter(LoadDelay, () => runtime.Scenes.Load(levelName)).InRealTime();
    }
}
