using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Car;

/// <summary>Smoke over a garage display truck in proportion to the truck's saved damage.</summary>
public sealed class GarageSmoke : Component
{
    public int cCar;
    public SceneObject? smokeObject;
    private readonly float carHp = 100f;
    private float cCarHp;

    /// <summary>The health last read.</summary>
    public float CCarHp => cCarHp;

    /// <summary>Reads the saved health and sizes the smoke; it shows below 70 % health.</summary>
    public void SetSmoke()
    {
        cCarHp = Math.Clamp(GameSaver.LoadCHP(cCar), 1, 100);
        if (smokeObject is null)
        {
            return;
        }

        var r = cCarHp / carHp;
        smokeObject.Transform.LocalScale = new Vector3(1f - r);
        smokeObject.SetActive(r < 0.7f);
    }

    protected override void OnFirstFrame() => SetSmoke();
}
