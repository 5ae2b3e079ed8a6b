using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Props;

/// <summary>Keeps its object turned toward <see cref="lookAtTarget"/>, world up kept up, after every frame.</summary>
public sealed class SimpleLookAt : Component
{
    public Transform? lookAtTarget;

    private Transform? own;

    protected override void OnEnabled() => own = Transform;

    protected override void OnFirstFrame() => own = Transform;

    protected override void OnAfterFrame()
    {
        if (lookAtTarget is not null && own is not null)
        {
            own.LookAt(lookAtTarget.Position);
        }
    }
}
