using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Benchmarks;

/// <summary>Circles its starting point every frame: the every-frame work of the core suite.</summary>
internal sealed class Drifter : Component
{
    public float radius = 2f;
    public float speed = 1f;
    private Vector3 origin;
    private float angle;

    protected internal override void OnFirstFrame() => origin = Transform.LocalPosition;

    protected internal override void OnFrame()
    {
        angle += speed * Clock.DeltaTime;
        Transform.LocalPosition = origin + (new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius);
    }
}
