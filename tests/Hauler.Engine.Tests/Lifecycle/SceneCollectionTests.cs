/*
 * Checks that loading a scene with `CollectOnLoad` set frees the previous scene's objects before
 * `Loaded` is raised, using a weak reference to a component's array.
 */
using System.Runtime.CompilerServices;
using Hauler.Engine.Core;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Lifecycle;

[Collection("ProcessState")]
public sealed class SceneCollectionTests
{
    [Fact]
    public void A_scene_that_left_is_collected_by_the_time_the_next_one_is_loaded()
    {
        var host = HeadlessHost.Create();
        host.Runtime.Scenes.CollectOnLoad = true;
        WeakReference? ballast = null;
        host.Register("first", () => ballast = Ballast.Build());
        host.Register("second", static () => _ = new SceneObject("Empty"));
        host.Load("first");
        host.Step(3);

        // Starts as true, so the test also fails if `Loaded` is never raised.
        var aliveAtLoad = true;
        host.Runtime.Scenes.Loaded += _ => aliveAtLoad = ballast!.IsAlive;
        host.Load("second");

        Assert.False(aliveAtLoad, "the first scene's object is gone when the second has loaded");
    }

    /// <summary>A component holding a megabyte, as a world holds its meshes.</summary>
    private sealed class Ballast : Component
    {
        public byte[] Bytes { get; } = new byte[1 << 20];

        /// <summary>
        /// Without inlining, no temporary in the caller's frame can keep the array alive.
        /// </summary>
        [MethodImplAttribute(MethodImplOptions.NoInlining)]
        public static WeakReference Build() => new(new SceneObject("Ballast").AddComponent<Ballast>().Bytes);
    }
}
