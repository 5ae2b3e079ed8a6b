using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Templates.Map;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Map;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Templates.Missions;

/// <summary>
/// "PlayerMap": the player map object that rides with the truck. Its first child is the truck's icon, a notched
/// arrowhead with a dark rim pointing the way the truck faces; its second the minimap's camera, high above the truck looking
/// straight down with the truck's forward at the top of the view, drawing into the minimap's image.
/// </summary>
public static class PlayerMapTemplate
{
    public const string Name = "PlayerMap";

    /// <summary>Half the height of the ground the minimap shows, in metres.</summary>
    public const float MiniMapHalfHeight = 110f;

    /// <summary>How high above the truck the minimap's camera looks down from.</summary>
    public const float MiniMapCameraHeight = 250f;

    /// <summary>The icon's length on the ground at the minimap's scale, in metres.</summary>
    private const float IconSize = 18f;

    public static Template Create(RenderTexture miniMapImage) => new(Name, () => Build(miniMapImage));

    /// <summary>Renders from one redraw of the minimap to the next.</summary>
    public const int MiniMapRefreshInterval = 2;

    private static SceneObject Build(RenderTexture miniMapImage)
    {
        var root = new SceneObject(Name) { Layer = RenderLayers.Map };
        var icon = new SceneObject("Icon", root) { Layer = RenderLayers.Map };
        var size = IconSize / PlayerMapIcon.MiniMapScale;
        var palette = GamePalettes.Current;

        // The rim lies under the arrowhead: lower, so farther from the map cameras, so drawn first.
        var rim = new SceneObject("ArrowheadRim", icon) { Layer = RenderLayers.Map };
        rim.Transform.LocalPosition = new Vector3(0f, -0.01f, -0.02f);
        rim.Transform.LocalScale = new Vector3(size * 1.35f, 1f, size * 1.3f);
        MarkerShapes.Glowing(rim, MarkerShapes.Pointer, palette.TruckEdge);
        var shape = new SceneObject("Arrowhead", icon) { Layer = RenderLayers.Map };
        shape.Transform.LocalScale = new Vector3(size, 1f, size);
        MarkerShapes.Glowing(shape, MarkerShapes.Pointer, palette.Truck);

        var camera = new SceneObject("MiniMapCamera", root);
        camera.Transform.LocalPosition = new Vector3(0f, MiniMapCameraHeight, 0f);
        camera.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        camera.AddComponent<Camera>(c =>
        {
            MapCameras.LookDown(c, MiniMapHalfHeight, MiniMapCameraHeight * 2f, miniMapImage);

            // The city under the minimap moves a pixel or two a frame: redrawn every other frame, it reads the same
            // at half the cost of drawing it.
            c.RefreshInterval = MiniMapRefreshInterval;
        });
        root.AddComponent<PlayerMapIcon>();
        return root;
    }
}
