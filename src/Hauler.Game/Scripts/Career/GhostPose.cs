using System.Numerics;

namespace Hauler.Game.Scripts.Career;

/// <summary>Where the truck and its trailer stood at one sample of a run.</summary>
public readonly record struct GhostPose(Vector3 TruckPosition, Quaternion TruckRotation, Vector3 TrailerPosition, Quaternion TrailerRotation)
{
    /// <summary>The pose a share <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static GhostPose Between(in GhostPose a, in GhostPose b, float t) => new(
        Vector3.Lerp(a.TruckPosition, b.TruckPosition, t),
        Quaternion.Slerp(a.TruckRotation, b.TruckRotation, t),
        Vector3.Lerp(a.TrailerPosition, b.TrailerPosition, t),
        Quaternion.Slerp(a.TrailerRotation, b.TrailerRotation, t));
}
