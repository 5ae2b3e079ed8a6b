using Hauler.Engine.Core;

namespace Hauler.Engine.Rendering;

/// <summary>The size of the screen (the window's drawable area) in pixels.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int Width => (int)Runtime.Current.GetSystem<RenderSystem>().ScreenSize.X;

    /// <summary>Height in pixels.</summary>
    public static int Height => (int)Runtime.Current.GetSystem<RenderSystem>().ScreenSize.Y;
}
