using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Content.Scenes;

/// <summary>
/// "World": the city with the player's truck standing on the first mission spot, ready to drive. Esc (or the
/// pad's B) goes back to the main menu.
/// </summary>
public static class WorldScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "World";

    /// <summary>Registers the scene with a runtime.</summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        var city = WorldCity.Build();
        var spot = city.Layout.MissionSpots[0];
        DriveTestScene.BuildDrivableTruck(spot.Position + new Vector3(0f, 0.4f, 0f), spot.Yaw, script: null, GraphicsLevels.FarClipOf(GraphicsLevels.Default));
        new SceneObject("Exit").AddComponent<ReturnToMenu>();
    }
}
