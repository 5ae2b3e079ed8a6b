using Hauler.Content.World;
using Hauler.Engine.Core;

namespace Hauler.Content.Showcase;

/// <summary>"chase": the world with two police cars taking up the pursuit just behind the truck and three stars on the screen.</summary>
public static class ChaseScene
{
    public const string Name = "chase";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        WorldScene.Build();
        new SceneObject("ChaseStaging").AddComponent<ChaseStaging>();
    }
}
