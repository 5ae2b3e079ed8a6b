namespace Hauler.Raylib;

/// <summary>A monitor's place and size on the desktop, in pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    /// <summary>How many pixels of the rectangle lie on this monitor.</summary>
    public long Overlap(int x, int y, int width, int height)
    {
        long across = Math.Min((long)X + Width, (long)x + width) - Math.Max(X, x);
        long down = Math.Min((long)Y + Height, (long)y + height) - Math.Max(Y, y);
        return across > 0 && down > 0 ? across * down : 0;
    }
}
