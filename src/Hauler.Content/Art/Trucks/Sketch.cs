using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Trucks;

/// <summary>Shapes the truck models are drawn with, beyond the builder's own boxes and cylinders.</summary>
internal static class Sketch
{
    /// <summary>A closed round rod from one point to another.</summary>
    public static void Rod(MeshBuilder b, Vector3 from, Vector3 to, float radius, int segments = 10)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-4f)
        {
            return;
        }

        var direction = along / length;
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var turn = axis.LengthSquared() < 1e-8f
            ? (direction.Y > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(direction.Y, -1f, 1f)));
        var saved = b.Transform;
        b.Transform = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(from) * saved;
        b.AddCylinder(Vector3.Zero, radius, length, segments);
        b.Transform = saved;
    }

    /// <summary>A box on the left and its mirror on the right of the middle line (x given for the right one).</summary>
    public static void Pair(MeshBuilder b, Vector3 rightCenter, Vector3 size)
    {
        b.AddBox(rightCenter, size);
        b.AddBox(rightCenter with { X = -rightCenter.X }, size);
    }

    /// <summary>A box tilted back about the X axis by an angle in degrees (a raked windscreen or a fairing).</summary>
    public static void Tilted(MeshBuilder b, Vector3 center, Vector3 size, float degrees)
    {
        var saved = b.Transform;
        b.Transform = Matrix4x4.CreateRotationX(degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center) * saved;
        b.AddBox(Vector3.Zero, size);
        b.Transform = saved;
    }
}
