using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Photo;

/// <summary>
/// The free camera of photo mode: it looks at a point near the truck from a distance, turned round it by yaw and
/// pitch, and that point can be moved. However it is pushed, the camera stays within <see cref="Radius"/> of the
/// truck and above the ground it stands on, so a picture is always of the truck's surroundings.
/// </summary>
public sealed class PhotoRig
{
    /// <summary>The farthest the camera goes from the truck, in metres.</summary>
    public const float Radius = 30f;

    public const float MinDistance = 2.5f;
    public const float MaxDistance = 22f;
    public const float MinPitch = -10f;
    public const float MaxPitch = 85f;

    /// <summary>The farthest the looked-at point goes from the truck, sideways and up.</summary>
    public const float MaxFocusOffset = 15f;
    public const float MaxFocusHeight = 10f;

    /// <summary>The lowest the camera goes above the bottom of the truck.</summary>
    public const float MinHeight = 0.4f;

    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Degrees clockwise seen from above; 0 looks along +Z.</summary>
    public float Yaw { get; private set; }

    /// <summary>Degrees above the level; positive looks down on the point.</summary>
    public float Pitch { get; private set; } = 15f;

    public float Distance { get; private set; } = 12f;

    /// <summary>The looked-at point, from the truck.</summary>
    public Vector3 Focus { get; private set; } = new(0f, 1.5f, 0f);

    /// <summary>Takes over from a camera at <paramref name="camera"/> looking at a truck at <paramref name="truck"/>.</summary>
    public void Start(Vector3 camera, Vector3 truck)
    {
        Focus = new Vector3(0f, 1.5f, 0f);
        var away = camera - (truck + Focus);
        var level = MathF.Sqrt((away.X * away.X) + (away.Z * away.Z));
        Distance = Math.Clamp(away.Length(), MinDistance, MaxDistance);
        Pitch = Math.Clamp(MathF.Atan2(away.Y, level) / DegreesToRadians, MinPitch, MaxPitch);

        // The camera stands behind the point: it looks along the opposite of where it stands.
        Yaw = level > 0.001f ? MathF.Atan2(-away.X, -away.Z) / DegreesToRadians : 0f;
    }

    /// <summary>Turns round the point: <paramref name="yaw"/> to the right, <paramref name="pitch"/> to look further down.</summary>
    public void Orbit(float yaw, float pitch)
    {
        Yaw = (Yaw + yaw) % 360f;
        Pitch = Math.Clamp(Pitch + pitch, MinPitch, MaxPitch);
    }

    /// <summary>Comes closer (negative) or goes farther (positive) from the point.</summary>
    public void Zoom(float metres) => Distance = Math.Clamp(Distance + metres, MinDistance, MaxDistance);

    /// <summary>Moves the point: <paramref name="right"/> and <paramref name="forward"/> as the camera faces on the level, <paramref name="up"/> straight up.</summary>
    public void Move(float right, float forward, float up)
    {
        var yaw = Yaw * DegreesToRadians;
        var ahead = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var side = new Vector3(ahead.Z, 0f, -ahead.X);
        var focus = Focus + (side * right) + (ahead * forward);
        var level = new Vector2(focus.X, focus.Z);
        if (level.Length() > MaxFocusOffset)
        {
            level = Vector2.Normalize(level) * MaxFocusOffset;
        }

        Focus = new Vector3(level.X, Math.Clamp(focus.Y + up, MinHeight, MaxFocusHeight), level.Y);
    }

    /// <summary>Where the camera stands and how it turns, for a truck at <paramref name="truck"/>.</summary>
    public (Vector3 Position, Quaternion Rotation) Pose(Vector3 truck)
    {
        var yaw = Yaw * DegreesToRadians;
        var pitch = Pitch * DegreesToRadians;
        var look = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        var target = truck + Focus;
        var position = target - (look * Distance);
        var fromTruck = position - truck;
        if (fromTruck.Length() > Radius)
        {
            position = truck + (Vector3.Normalize(fromTruck) * Radius);
        }

        position.Y = MathF.Max(position.Y, truck.Y + MinHeight);
        return (position, MathX.LookRotation(target - position));
    }
}
