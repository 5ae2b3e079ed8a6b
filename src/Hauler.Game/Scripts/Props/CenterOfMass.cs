using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;

namespace Hauler.Game.Scripts.Props;

/// <summary>Moves the centre of mass of the rigid body on its object to <see cref="com"/>.</summary>
public sealed class CenterOfMass : Component
{
    /// <summary>The centre of mass in the rigid body's local space.</summary>
    public Vector3 com;

    protected override void OnFirstFrame()
    {
        if (GetComponent<RigidBody>() is { } body)
        {
            body.CenterOfMass = com;
        }
    }
}
