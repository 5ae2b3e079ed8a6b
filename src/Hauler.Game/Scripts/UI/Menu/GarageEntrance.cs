using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.UI.Menu;

/// <summary>The way from the menu to the trucks: the garage, or the world while the game has no garage scene.</summary>
public static class GarageEntrance
{
    public static void Load()
    {
        if (Runtime.Current.Scenes.Contains(LevelLoader.GarageScene))
        {
            LevelLoader.LoadGarage();
        }
        else
        {
            LevelLoader.LoadWorld();
        }
    }
}
