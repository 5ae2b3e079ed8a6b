using Hauler.Engine.Rendering;

namespace Hauler.Content.Templates.Map;

/// <summary>The set-up the minimap's and the full map's cameras share: straight down, no fog, lines and sprites on top.</summary>
public static class MapCameras
{
    /// <summary>The colour under the city on the maps.</summary>
    public static readonly Color Ground = new(0.16f, 0.2f, 0.18f);

    /// <summary>An orthographic camera of the given half-height and reach, drawing the map sprites over the ground.</summary>
    public static void LookDown(Camera camera, float halfHeight, float farClip, RenderTexture? target)
    {
        camera.Orthographic = true;
        camera.OrthographicSize = halfHeight;
        camera.FarClip = farClip;
        camera.CullingMask = RenderLayers.Everything;
        camera.OnTopMask = RenderLayers.Mask(RenderLayers.Map);
        camera.UnderTopMask = RenderLayers.Mask(RenderLayers.MapLines);
        camera.Fog = false;
        camera.Shadows = false;
        camera.Clear = CameraClear.SolidColor;
        camera.ClearColor = Ground;
        camera.TargetTexture = target;
    }
}
