using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hauler.Raylib;

/// <summary>The window's icon, drawn at start: an orange box truck on a dark tile.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static void Apply()
    {
        var image = Draw();
        SetWindowIcon(image);
        UnloadImage(image);
    }

    /// <summary>The icon as an image of <see cref="Size"/> pixels square.</summary>
    public static Image Draw()
    {
        var image = GenImageColor(Size, Size, new Color(30, 34, 40, 255));
        var body = new Color(240, 140, 40, 255);
        var glass = new Color(150, 200, 230, 255);
        var wheel = new Color(20, 20, 22, 255);
        ImageDrawRectangle(ref image, 6, 18, 34, 26, body);
        ImageDrawRectangle(ref image, 42, 26, 16, 18, body);
        ImageDrawRectangle(ref image, 46, 29, 9, 7, glass);
        ImageDrawRectangle(ref image, 6, 44, 52, 3, new Color(200, 110, 30, 255));
        ImageDrawCircle(ref image, 16, 48, 6, wheel);
        ImageDrawCircle(ref image, 48, 48, 6, wheel);
        ImageDrawCircle(ref image, 16, 48, 2, glass);
        ImageDrawCircle(ref image, 48, 48, 2, glass);
        return image;
    }
}
