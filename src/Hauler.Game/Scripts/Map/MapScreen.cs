using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Input;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Map;

/// <summary>
/// Opens and closes the full map: by its button (the minimap), by the map key or the pad's Back, and closes it
/// also by its close button or Escape (the panel is a dialog whose back button is the close button); the zoom
/// buttons step the zoom.
/// </summary>
public sealed class MapScreen : Component
{
    /// <summary>The zoom change of one press of a zoom button.</summary>
    public const float ZoomStep = 0.1f;

    public SceneObject? panelMap;

    // The interface under the map's own (the minimap, the gauges, the controls) hides while the map covers the screen.
    private readonly List<SceneObject> hiddenCanvases = [];
    public UiButton? btnMap;
    public UiButton? btnMapX;
    public UiButton? btnZoom;
    public UiButton? btnUnzoom;

    private long closedAtFrame = -1;

    /// <summary>True while the full map is open.</summary>
    public static bool IsOpen => LevelMap.mapScript is { showMap: true };

    /// <summary>True in the frame the map closed: the key that closed it (Escape) is spent and pauses nothing.</summary>
    public bool ClosedThisFrame => closedAtFrame == SceneObject.Runtime.Clock.FrameCount;

    /// <summary>Opens the full map, unless it is open.</summary>
    public void OpenMap()
    {
        if (LevelMap.mapScript is not { showMap: false } map)
        {
            return;
        }

        ClickSound.Click();
        PanelFader.ShowPanel(panelMap!);
        HideCanvasesBelow();
        map.Map();
        UIWorld.PauseGame(true);
    }

    /// <summary>Closes the full map, unless it is closed.</summary>
    public void CloseMap()
    {
        if (LevelMap.mapScript is not { showMap: true } map)
        {
            return;
        }

        ClickSound.Click();
        PanelFader.HidePanel(panelMap!);
        foreach (var canvas in hiddenCanvases)
        {
            canvas.SetActive(true);
        }

        hiddenCanvases.Clear();
        closedAtFrame = SceneObject.Runtime.Clock.FrameCount;
        map.MapX();
        UIWorld.PauseGame(false);
    }

    protected override void OnFirstFrame()
    {
        btnMap?.AddClick(OpenMap);
        btnMapX?.AddClick(CloseMap);
        btnZoom?.AddClick(ZoomIn);
        btnUnzoom?.AddClick(ZoomOut);
    }

    protected override void OnFrame()
    {
        if (InputDevices.WasActionPressed(GameActions.Map))
        {
            if (IsOpen)
            {
                CloseMap();
            }
            else
            {
                OpenMap();
            }
        }
    }

    private void HideCanvasesBelow()
    {
        var own = panelMap!.GetComponentInParent<Canvas>()!.SortOrder;
        foreach (var canvas in SceneObject.FindComponents<Canvas>())
        {
            if (canvas.SortOrder < own)
            {
                hiddenCanvases.Add(canvas.SceneObject);
                canvas.SceneObject.SetActive(false);
            }
        }
    }

    private static void ZoomIn() => Zoom(ZoomStep);

    private static void ZoomOut() => Zoom(-ZoomStep);

    private static void Zoom(float step)
    {
        ClickSound.Click();
        LevelMap.mapScript?.ZoomMap(step);
    }
}
