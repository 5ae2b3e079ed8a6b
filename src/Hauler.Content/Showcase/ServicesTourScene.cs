using Hauler.Content.World;
using Hauler.Engine.Core;

namespace Hauler.Content.Showcase;

/// <summary>"services": the world with its roadside store, then the fuel dialog, then a rewarded advert, one after another.</summary>
public static class ServicesTourScene
{
    public const string Name = "services";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        WorldScene.Build();
        new SceneObject("ServicesTour").AddComponent<ServicesTour>();
    }
}
