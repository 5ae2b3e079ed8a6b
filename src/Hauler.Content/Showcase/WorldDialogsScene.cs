using Hauler.Content.World;
using Hauler.Engine.Core;

namespace Hauler.Content.Showcase;

/// <summary>"world-dialogs": the world, where the number keys open its result dialogs for looking at them.</summary>
public static class WorldDialogsScene
{
    public const string Name = "world-dialogs";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        WorldScene.Build();
        new SceneObject("DialogOpener").AddComponent<WorldDialogOpener>();
    }
}
