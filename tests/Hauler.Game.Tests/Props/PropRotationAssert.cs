/*
 * Lets the prop tests compare rotations by the angle between them and build expected ones from
 * degrees.
 */
using System.Numerics;

namespace Hauler.Game.Tests.Props;

/// <summary>Compares rotations as turns, whatever the sign of the quaternion.</summary>
internal static class PropRotationAssert
{
    public static void Near(Quaternion expected, Quaternion actual, float toleranceDegrees = 1.5f)
    {
        // Rounding can lift the dot product just above 1, where Acos returns NaN, hence the cap.
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))));
        // The dot product is the cosine of half the angle, hence the factor of two.
        var apart = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        Assert.True(apart <= toleranceDegrees, $"expected {expected}, got {actual}: {apart:0.0} degrees apart");
    }

    public static Quaternion About(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
}
