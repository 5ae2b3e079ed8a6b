/*
 * Checks how long the runtime's two stores of state live: asking twice gives the same object,
 * loading another scene replaces the scene's state but keeps the run's, and a second runtime has
 * its own.
 */
using Hauler.Testing;

namespace Hauler.Engine.Tests.Core;

public sealed class RuntimeStateTests
{
    [Fact]
    public void Scene_state_goes_with_its_scene_and_run_state_lasts_the_run_of_its_own_runtime()
    {
        var host = HeadlessHost.Create().Register("First", static () => { }).Register("Second", static () => { }).Load("First");
        var scene = host.Runtime.SceneState<List<int>>();
        var run = host.Runtime.RunState<List<int>>();
        Assert.Same(scene, host.Runtime.SceneState<List<int>>());
        Assert.NotSame(scene, run);

        host.Load("Second");

        Assert.NotSame(scene, host.Runtime.SceneState<List<int>>());
        Assert.Same(run, host.Runtime.RunState<List<int>>());
        Assert.NotSame(run, HeadlessHost.Create().Runtime.RunState<List<int>>());
    }
}
