using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>
/// A rectangle on the screen, origin top-left, y growing downward: in pixels, or in 0..1 of the screen where
/// a member says so (a camera's viewport).
/// </summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole screen in 0..1 units.</summary>
    public static ScreenRect Full => new(0f, 0f, 1f, 1f);

    /// <summary>The left edge plus the width.</summary>
    public float Right => X + Width;

    /// <summary>The top edge plus the height.</summary>
    public float Bottom => Y + Height;

    /// <summary>The top-left corner.</summary>
    public Vector2 Position => new(X, Y);

    /// <summary>The middle point.</summary>
    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    /// <summary>The width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>True when the point lies inside (left and top edges included, right and bottom excluded).</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>This rectangle, given in 0..1 units, in pixels of a screen of the given size.</summary>
    public ScreenRect Scale(Vector2 screenSize) => new(X * screenSize.X, Y * screenSize.Y, Width * screenSize.X, Height * screenSize.Y);
}
