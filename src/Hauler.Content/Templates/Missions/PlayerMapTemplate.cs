using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Templates.Map;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Map;

namespace Hauler.Content.Templates.Missions;

/// <summary>
/// "PlayerMap": the player map object that rides with the truck. Its first child is the truck's icon, a white
/// arrowhead pointing the way the truck faces; its second the minimap's camera, high above the truck looking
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
        var shape = new SceneObject("Arrowhead", icon) { Layer = RenderLayers.Map };
        var size = IconSize / PlayerMapIcon.MiniMapScale;
        // The triangle's first corner lies along its own -x: a quarter turn points it the way the truck faces.
        shape.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        shape.Transform.LocalScale = new Vector3(size, size * 0.1f, size * 0.7f);
        MarkerShapes.Glowing(shape, MarkerShapes.Polygon(3), Color.White);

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
