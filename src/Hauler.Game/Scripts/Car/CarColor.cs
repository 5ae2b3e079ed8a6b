using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Garage;

namespace Hauler.Game.Scripts.Car;

/// <summary>Paints the cabin parts of a truck in one of the garage's paint colours.</summary>
public sealed class CarColor : Component
{
    public int cCar;

    /// <summary>For each cabin part, the material slot of its mesh that takes the paint.</summary>
    public List<int> cMatList = [];

    /// <summary>Paints the cabin in colour <paramref name="a"/>; without the garage's colour table it does nothing.</summary>
    public void SetColor(int a)
    {
        var settings = GarageSettings.garageSceneSettings;
        var upgrades = GetComponent<CarUpgrades>();
        if (settings is null || upgrades is null)
        {
            return;
        }

        var colour = settings.upgrColorList[a].ToColor();
        for (var i = 0; i < upgrades.cabinList.Count; i++)
        {
            if (upgrades.cabinList[i].GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.Materials[cMatList[i]].Color = colour;
            }
        }
    }

    protected override void OnFirstFrame() => SetColor(GameSaver.GetCarColor(cCar));
}
