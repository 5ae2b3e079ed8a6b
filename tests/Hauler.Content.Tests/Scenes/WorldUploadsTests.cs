using Hauler.Content.Scenes;
using Hauler.Content.World;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Tests.Scenes;

public sealed class WorldUploadsTests
{
    [Fact]
    public void Each_world_load_gives_back_what_the_last_one_uploaded()
    {
        var host = SceneHost.Create();
        var backend = (NullRenderBackend)host.Runtime.GetSystem<RenderSystem>().Backend;
        var held = new List<(int Meshes, int Textures)>();
        for (var load = 0; load < 4; load++)
        {
            host.Load(WorldScene.Name);
            host.StepSeconds(2f);
            host.Load(MainMenuScene.Name);
            host.StepSeconds(0.5f);
            held.Add((backend.MeshCount, backend.TextureCount));
        }

        // The first load also makes what every later one shares (the menu's and the interface's images).
        Assert.Equal(held[1], held[3]);
    }
}
