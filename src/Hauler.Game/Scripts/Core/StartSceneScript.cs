using Hauler.Engine.Core;
using Hauler.Game.Scripts.Ads;

namespace Hauler.Game.Scripts.Core;

/// <summary>The start scene's work: set up the adverts, then go on to the main menu.</summary>
public sealed class StartSceneScript : Component
{
    protected override void OnFirstFrame()
    {
        AdsManager.Init();
        LevelLoader.LoadMainMenu();
    }
}
