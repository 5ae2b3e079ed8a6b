using Hauler.Content.World;
using Hauler.Engine.Core;

namespace Hauler.Content.Showcase;

/// <summary>"mission-start": the world with the current mission accepted once the truck has settled, so its cargo and markers show.</summary>
public static class MissionStartScene
{
    public const string Name = "mission-start";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        WorldScene.Build();
        new SceneObject("MissionStarter").AddComponent<MissionStarter>();
    }
}
