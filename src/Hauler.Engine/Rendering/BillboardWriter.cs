using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>Adds camera-facing quads to a billboard list: square ones turned about the view axis, or streaks stretched along a direction.</summary>
public sealed class BillboardWriter
{
    private readonly RenderList<BillboardQuad> quads;

    internal BillboardWriter(RenderList<BillboardQuad> quads) => this.quads = quads;

    /// <summary>The camera the quads face.</summary>
    public BillboardView View { get; internal set; }

    /// <summary>A square of the given size facing the camera, turned by an angle in radians.</summary>
    public void Facing(Vector3 center, float size, float rotation, Color color)
    {
        var half = size * 0.5f;
        var (sin, cos) = MathF.SinCos(rotation);
        var right = ((View.Right * cos) + (View.Up * sin)) * half;
        var up = ((View.Up * cos) - (View.Right * sin)) * half;
        quads.Add(new BillboardQuad(center - right + up, center + right + up, center + right - up, center - right - up, color));
    }

    /// <summary>
    /// A streak along a world direction, of a length and width, turned about that direction to face the
    /// camera as much as it can; seen end-on it draws as a square of its width.
    /// </summary>
    public void Streak(Vector3 center, Vector3 direction, float length, float width, Color color)
    {
        var toCamera = View.Position - center;
        var side = Vector3.Cross(direction, toCamera);
        if (side.LengthSquared() < 1e-10f || direction.LengthSquared() < 1e-10f)
        {
            Facing(center, width, 0f, color);
            return;
        }

        var along = Vector3.Normalize(direction) * (length * 0.5f);
        var across = Vector3.Normalize(side) * (width * 0.5f);
        quads.Add(new BillboardQuad(center + along - across, center + along + across, center - along + across, center - along - across, color));
    }
}
