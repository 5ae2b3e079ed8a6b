using Hauler.Content.World;
using Hauler.Engine.Core;

namespace Hauler.Content.Showcase;

/// <summary>"port-gunmen": the world with the truck parked on a port street in front of a gunman, who spots it and opens fire.</summary>
public static class PortGunmenScene
{
    public const string Name = "port-gunmen";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        WorldScene.Build();
        new SceneObject("PortStaging").AddComponent<PortStaging>();
    }
}
