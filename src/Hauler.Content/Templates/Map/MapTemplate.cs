using System.Numerics;
using Hauler.City;
using Hauler.Content.Art;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Map;

namespace Hauler.Content.Templates.Map;

/// <summary>
/// The maps of the world: the round minimap in the top-right corner (showing the image the player map
/// object's camera draws, with the destination arrow on its rim; a click opens the full map) and the
/// full-screen map with its camera high over the city, its drag area, its legend and its zoom and close buttons.
/// </summary>
public static class MapTemplate
{
    /// <summary>The minimap's size on the screen, in interface units.</summary>
    public const float MiniMapSize = 200f;

    /// <summary>The size of the image the minimap's camera draws, in pixels.</summary>
    public const int MiniMapPixels = 320;

    /// <summary>The minimap's distance from the screen's top and right edges.</summary>
    public const float Margin = 16f;

    /// <summary>How much smaller the map's image is than its frame, so its square corners stay under the frame.</summary>
    private const float ViewInset = 16f;
    private const float ArrowSize = 28f;
    /// <summary>
    /// Half the camera's reach: with a far clip of twice this, the camera sees from 600 above zero
    /// to 600 below it.
    /// </summary>
    private const float FullMapCameraHeight = 600f;
    private static readonly Vector2 ButtonSize = new(72f, 72f);

    /// <summary>The image the minimap's camera draws into.</summary>
    public static RenderTexture CreateMiniMapImage() => new(MiniMapPixels, MiniMapPixels);

    /// <summary>Builds both maps; the full map stays inside <paramref name="cityBounds"/>.</summary>
    public static MapScreen Build(Rect cityBounds, RenderTexture miniMapImage)
    {
        var btnMap = BuildMiniMap(miniMapImage);
        BuildLevelMap(cityBounds);
        return BuildFullMap(btnMap);
    }

    /// <summary>
    /// Returns the button on the minimap's picture. The order of creation matters: picture, then
    /// frame, then arrow, so that each is drawn over the one before.
    /// </summary>
    private static UiButton BuildMiniMap(RenderTexture image)
    {
        var canvas = Widgets.Canvas("CanvasMiniMap");
        var miniMap = new SceneObject("MiniMap", canvas);
        Widgets.Rect(miniMap, new Vector2(1f, 0f), new Vector2(-Margin, Margin), new Vector2(MiniMapSize, MiniMapSize));
        var view = new SceneObject("MiniMapView", miniMap);
        view.AddComponent<UiRect>(r =>
        {
            r.FillParent();
            // On a rectangle that fills its parent, a negative size shrinks it: 200 - 16 leaves a
            // picture 184 units wide.
            r.Size = new Vector2(-ViewInset, -ViewInset);
        });
        var viewImage = view.AddComponent<UiImage>(i => i.Sprite = Sprite(image));
        var button = view.AddComponent<UiButton>(b => b.TargetImage = viewImage);

        var frame = new SceneObject("Frame", miniMap);
        frame.AddComponent<UiRect>(r => r.FillParent());
        frame.AddComponent<UiImage>(i =>
        {
            i.Sprite = Sprite(MapIcons.Frame);
            // The frame covers the whole picture, so it must let the pointer through or the button
            // below would get no clicks.
            i.ReceivesPointer = false;
        });

        var marker = new SceneObject("MiniMapMarker", miniMap);
        // A marker without size at the centre of the map. The arrow is anchored and pivoted at its
        // own centre, so its position is an offset from the middle of the map.
        Widgets.Rect(marker, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var arrow = new SceneObject("Arrow", marker);
        Widgets.Rect(arrow, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ArrowSize, ArrowSize), new Vector2(0.5f, 0.5f));
        arrow.AddComponent<UiImage>(i =>
        {
            i.Sprite = Sprite(MapIcons.Arrow);
            i.ReceivesPointer = false;
        });
        // Only the arrow is hidden. The marker object stays active and so does its MiniMapMarker
        // component.
        arrow.SetActive(false);
        marker.AddComponent<MiniMapMarker>();
        return button;
    }

    private static void BuildLevelMap(Rect cityBounds)
    {
        var levelMap = new SceneObject("LevelMap");
        var camera = new SceneObject("MapCamera", levelMap);
        // The city bounds are flat, so the Y of their centre is the world's Z. A pitch of 90
        // degrees then points the camera straight down.
        camera.Transform.Position = new Vector3(cityBounds.Centre.X, FullMapCameraHeight, cityBounds.Centre.Y);
        camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        camera.AddComponent<Camera>(c =>
        {
            MapCameras.LookDown(c, LevelMap.HalfHeightPerZoom * 0.5f, FullMapCameraHeight * 2f, target: null);
            c.Depth = 10;
        });
        // Deactivates the camera's object alone, since LevelMap sits on the parent and has to stay
        // active.
        camera.SetActive(false);
        levelMap.AddComponent<LevelMap>(m =>
        {
            // The limits are world coordinates. The two fields ending in Y take Z values, just as
            // the centre's Y does above.
            m.confinerLX = cityBounds.MinX;
            m.confinerRX = cityBounds.MaxX;
            m.confinerDY = cityBounds.MinZ;
            m.confinerUY = cityBounds.MaxZ;
        });
    }

    private static MapScreen BuildFullMap(UiButton btnMap)
    {
        var canvas = Widgets.Canvas("CanvasMap", sortOrder: 50);
        var panel = new SceneObject("panelMap", canvas);
        panel.AddComponent<UiRect>(r => r.FillParent());
        panel.AddComponent<AlphaGroup>();

        var drag = new SceneObject("MapDrag", panel);
        drag.AddComponent<UiRect>(r => r.FillParent());
        drag.AddComponent<UiImage>(i => i.Color = new Color(0f, 0f, 0f, 0f));
        var trigger = drag.AddComponent<UiEventTrigger>();
        drag.AddComponent<MapDragArea>(d => d.eventTrigger = trigger);

        var right = new Vector2(1f, 0.5f);
        var zoom = Widgets.Button(panel, "btnZoom", -1, right, new Vector2(-Margin - (ButtonSize.X / 2f), -ButtonSize.Y), ButtonSize, text: "+");
        var unzoom = Widgets.Button(panel, "btnUnzoom", -1, right, new Vector2(-Margin - (ButtonSize.X / 2f), ButtonSize.Y * 0.4f), ButtonSize, text: "-");
        var close = Widgets.Button(panel, "btnMapX", -1, new Vector2(1f, 0f), new Vector2(-Margin - (ButtonSize.X / 2f), Margin + (ButtonSize.Y / 2f)), ButtonSize, accent: true, text: "X");
        foreach (var button in new[] { zoom, unzoom, close })
        {
            button.SceneObject.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        }

        MapLegendTemplate.Build(panel, Margin);
        panel.AddComponent<UiDialog>(d => d.BackButton = close);
        panel.SetActive(false);

        return new SceneObject("MapScreen").AddComponent<MapScreen>(s =>
        {
            s.panelMap = panel;
            s.btnMap = btnMap;
            s.btnMapX = close;
            s.btnZoom = zoom;
            s.btnUnzoom = unzoom;
        });
    }

    /// <summary>
    /// Needs a running Runtime with a RenderSystem, which supplies the handle, so the maps cannot
    /// be built before the engine is up.
    /// </summary>
    private static UiSprite Sprite(Texture texture) => Sprite(Runtime.Current.GetSystem<RenderSystem>().GetTextureHandle(texture), texture.Width, texture.Height);

    private static UiSprite Sprite(RenderTexture image) => Sprite(Runtime.Current.GetSystem<RenderSystem>().GetTextureHandle(image), image.Width, image.Height);

    /// <summary>
    /// The source rectangle covers the whole image in pixels, for example 0, 0, 320, 320 for the
    /// minimap.
    /// </summary>
    private static UiSprite Sprite(TextureHandle handle, int width, int height) => new(handle.Id, new ScreenRect(0f, 0f, width, height));
}
