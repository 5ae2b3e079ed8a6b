/*
 * Carries vectors and rotations between engine code and Jitter2, reinterpreting vectors bit for
 * bit but rebuilding quaternions component by component.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Hauler.Engine.Physics;

/// <summary>Conversions between System.Numerics and Jitter2's math types (same memory layout).</summary>
internal static class JitterMath
{
    /// <summary>
    /// Reads the by-value copy's bytes as a JVector, so both types must stay three packed floats in
    /// X, Y, Z order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JVector ToJ(this Vector3 v) => Unsafe.As<Vector3, JVector>(ref v);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 ToV(this JVector v) => Unsafe.As<JVector, Vector3>(ref v);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Expects a unit quaternion; another length would not give a pure rotation.
    /// </summary>
    public static JMatrix ToMatrix(Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());
}
