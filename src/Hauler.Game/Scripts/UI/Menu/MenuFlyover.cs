using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.UI.Menu;

/// <summary>Circles its object slowly high above a point of the city, looking down at it.</summary>
public sealed class MenuFlyover : Component
{
    public Vector3 centre;
    public float radius = 260f;
    public float height = 170f;

    /// <summary>Degrees of the circle flown each second.</summary>
    public float degreesPerSecond = 2.5f;

    private float angle;

    /// <summary>Where on its circle the view stands, in degrees.</summary>
    public float Angle => angle;

    protected override void OnCreated() => Place();

    protected override void OnAfterFrame()
    {
        angle = (angle + (degreesPerSecond * Clock.DeltaTime)) % 360f;
        Place();
    }

    private void Place()
    {
        var radians = angle * (MathF.PI / 180f);
        var position = centre + new Vector3(MathF.Sin(radians) * radius, height, MathF.Cos(radians) * radius);
        Transform.Position = position;
        Transform.Rotation = MathX.LookRotation(centre - position);
    }
}
