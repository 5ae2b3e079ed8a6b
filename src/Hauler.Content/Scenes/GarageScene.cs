using Hauler.Content.Templates.Garage;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Core;

namespace Hauler.Content.Scenes;

/// <summary>
/// The garage: the workshop hall with the eight trucks on display, the garage tables, the camera at the saved
/// truck's viewpoint and the garage screen with its upgrade and paint shops.
/// </summary>
public static class GarageScene
{
    public const string Name = LevelLoader.GarageScene;

    private const float FarClip = 200f;

    public static void Build()
    {
        GarageHall.Build();
        GarageSettingsTemplate.Build();
        var viewpoints = GarageShowroom.Build();

        var start = viewpoints[Math.Clamp(GameSaver.PlayerCCar, 0, viewpoints.Count - 1)];
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.SetPositionAndRotation(start.Position, start.Rotation);
        camera.AddComponent<Camera>(c =>
        {
            c.FarClip = FarClip;
            c.FieldOfView = 50f;
        });

        GarageScreen.Build();
    }
}
