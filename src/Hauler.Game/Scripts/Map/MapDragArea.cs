using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.Map;

/// <summary>
/// The full map's drag area: a drag feeds the axes "MapX" and "MapY" so that the city stays under the
/// pointer, and the mouse wheel zooms in and out a step per notch.
/// </summary>
public sealed class MapDragArea : Component
{
    public UiEventTrigger? eventTrigger;

    protected override void OnFirstFrame() => eventTrigger?.AddDrag(Drag);

    protected override void OnFrame()
    {
        var notches = InputDevices.MouseWheel;
        if (notches != 0f && LevelMap.mapScript is { showMap: true } map)
        {
            map.ZoomMap(notches * MapScreen.ZoomStep);
        }
    }

    // The map moves by axis × speed × frame time; this frame's drag in world units is fed back through that.
    private static void Drag(UiPointerEvent pointer)
    {
        if (LevelMap.mapScript is not { showMap: true, mapCamera: { } camera } map || Clock.UnscaledDeltaTime <= 0f)
        {
            return;
        }

        var worldPerPixel = 2f * camera.OrthographicSize / camera.PixelRect.Height;
        var perAxisUnit = map.mapMoveSpeed * Clock.UnscaledDeltaTime;
        InputDevices.FeedAxis("MapX", pointer.Delta.X * worldPerPixel / perAxisUnit);
        InputDevices.FeedAxis("MapY", -pointer.Delta.Y * worldPerPixel / perAxisUnit);
        pointer.Used = true;
    }
}
