using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.CarAI.Scripts;

/// <summary>A stop zone: a traffic car driving into it parks there for good. Its own mesh shows only while editing.</summary>
public sealed class CarAIStopScript : Component, ICollisionHooks
{
    public void OnTriggerEntered(Collider other)
    {
        var car = other.BodyObject;
        if (car.CompareTag(GameTags.Traffic) && car.GetComponent<CarAI>() is { } carAI)
        {
            carAI.StopCar();
        }
    }

    protected override void OnFirstFrame()
    {
        if (GetComponent<MeshRenderer>() is { } mesh)
        {
            mesh.Enabled = false;
        }
    }
}
