using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Game.Scripts.Car;

/// <summary>
/// Adds the cargo's weight to the trailer while cargo stands on its cargo point, so a laden rig pulls away and
/// stops like one.
/// </summary>
public sealed class TrailerLoad : Component
{
    /// <summary>What the cargo weighs, in kilograms.</summary>
    public float loadMass;

    /// <summary>Where the cargo is put on the trailer; any active object under it counts as a load.</summary>
    public Transform? cargoPoint;

    private RigidBody? body;
    private float emptyMass;
    private bool laden;

    /// <summary>True while the trailer carries its load's weight.</summary>
    public bool IsLaden => laden;

    protected override void OnCreated()
    {
        body = GetComponent<RigidBody>();
        emptyMass = body?.Mass ?? 0f;
    }

    protected override void OnPhysicsStep()
    {
        var now = HasCargo();
        if (now == laden || body is null)
        {
            return;
        }

        laden = now;
        body.Mass = emptyMass + (laden ? loadMass : 0f);
    }

    private bool HasCargo()
    {
        if (cargoPoint is null)
        {
            return false;
        }

        for (var i = 0; i < cargoPoint.ChildCount; i++)
        {
            if (cargoPoint.GetChild(i).SceneObject.ActiveSelf)
            {
                return true;
            }
        }

        return false;
    }
}
