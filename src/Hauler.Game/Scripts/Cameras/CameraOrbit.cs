using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Cameras;

/// <summary>The showroom camera: circles its target slowly, 25° a second, at a fixed distance.</summary>
public sealed class CameraOrbit : Component
{
    public Transform? target;
    public float distance = 10f;
    public float xSpeed = 25f;

    private readonly Orbit orbit = new();

    /// <inheritdoc />
    protected override void OnFirstFrame() => orbit.Start(this);

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        if (target is not null)
        {
            orbit.Place(Transform, target.Position, distance, Clock.DeltaTime * xSpeed, 0f);
        }
    }
}
