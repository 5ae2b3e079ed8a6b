using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Missions;

/// <summary>A cargo whose look is drawn at random from its list.</summary>
public sealed class CargoVariants : Component
{
    public List<SceneObject> cargoList = [];

    /// <summary>Shows one look drawn uniformly from the list and returns its index.</summary>
    public int SetMarker()
    {
        foreach (var look in cargoList)
        {
            look.SetActive(false);
        }

        var index = GameRandom.Range(0, cargoList.Count);
        cargoList[index].SetActive(true);
        return index;
    }
}
