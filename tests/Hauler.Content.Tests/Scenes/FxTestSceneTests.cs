/*
 * Runs the effects scene for four seconds and checks what is alive, what was drawn and what was
 * allocated. The figure's clip is read at 1.5 s and again at the end, so the change from walking
 * to waving happens in between. Emitters, glows and the last rendered frame are then inspected.
 */
using Hauler.Content.Showcase;
using Hauler.Engine.Animation;
using Hauler.Engine.Core;
using Hauler.Engine.Particles;
using Hauler.Engine.Rendering;
using Hauler.Testing;

namespace Hauler.Content.Tests.Scenes;

[Collection("ProcessState")]
public sealed class FxTestSceneTests
{
    private readonly HeadlessHost host = HeadlessHost.Create(1f / 60f);

    public FxTestSceneTests() => FxTestScene.Register(host.Runtime);

    [Fact]
    public void The_effects_scene_shows_its_smoke_sparks_rain_glows_and_a_figure_that_walks_then_waves_without_allocating()
    {
        host.Load(FxTestScene.Name);
        host.StepSeconds(1.5f);
        var animator = SceneObject.FindComponent<Animator>()!;
        Assert.Equal("walk", animator.CurrentClip!.Name);

        host.StepSeconds(1.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(1f);
        // Taken before the checks below, whose searches and lists would add allocations of their
        // own. The measured window is the fourth second, after three seconds of running.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("wave", animator.CurrentClip!.Name);
        foreach (var emitter in SceneObject.FindComponents<ParticleEmitter>())
        {
            // The emitter's name is the failure message, which tells which effect has no living
            // particles.
            Assert.True(emitter.AliveCount > 0, emitter.Name);
        }

        Assert.Equal(3, SceneObject.FindComponents<Glow>().Count);
        var frame = host.Runtime.GetSystem<RenderSystem>().LastFrame;
        // Smoke; sparks with the glows (both the shared additive dot); rain.
        Assert.Equal(3, frame.BillboardBatches.Length);
        // The null backend draws nothing but counts the quads it is given, so the test can see
        // that particles reach rendering without a graphics device.
        Assert.True(((NullRenderBackend)host.Runtime.GetSystem<RenderSystem>().Backend).BillboardQuads > 1000);
        Assert.Equal(0, allocated);
    }
}
