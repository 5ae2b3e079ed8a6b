using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Content.Showcase;

/// <summary>Circles its object around a point at a radius and height, looking at the point.</summary>
public sealed class RenderTestOrbit : Component
{
    /// <summary>The point circled.</summary>
    public Vector3 target;

    /// <summary>Distance from the point, on the ground.</summary>
    public float radius = 26f;

    /// <summary>Height above the point.</summary>
    public float height = 10f;

    /// <summary>Degrees a second.</summary>
    public float speed = 12f;

    /// <summary>The starting angle in degrees (0 looks along +Z).</summary>
    public float angle = 200f;

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        angle += speed * Clock.DeltaTime;
        var radians = angle * MathX.Deg2Rad;
        Transform.Position = target + new Vector3(MathF.Sin(radians) * radius, height, MathF.Cos(radians) * radius);
        Transform.LookAt(target + new Vector3(0f, 2f, 0f));
    }
}
