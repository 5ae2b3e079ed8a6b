using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>The camera a billboard faces: its position and its world right and up directions.</summary>
public readonly record struct BillboardView(Vector3 Position, Vector3 Right, Vector3 Up)
{
    /// <summary>The view of a camera pass's view matrix (row vectors): its columns hold the camera's axes.</summary>
    public static BillboardView FromViewMatrix(in Matrix4x4 view, Vector3 position) =>
        new(position, new Vector3(view.M11, view.M21, view.M31), new Vector3(view.M12, view.M22, view.M32));
}
