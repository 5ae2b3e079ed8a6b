using Hauler.Engine.Audio;

namespace Hauler.Engine.Tests.Audio;

public sealed class SilentAudioBackendTests
{
    private static readonly AudioClip Hum = ClipSynth.Tone("hum", 220f, 1f);
    private static readonly AudioClip Click = ClipSynth.Tone("click", 1000f, 0.1f);

    [Fact]
    public void A_voice_started_after_one_stopped_is_a_new_voice_and_allocates_nothing()
    {
        var backend = new SilentAudioBackend();
        var hum = backend.CreateClip(Hum);
        var click = backend.CreateClip(Click);
        var first = backend.Play(hum, 0.5f, 2f, loop: true, 0f);
        backend.Pause(first);
        backend.Stop(first);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var second = backend.Play(click, 0.25f, 1f, loop: false, 0f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.Null(backend.Voice(first));
        var voice = backend.Voice(second)!;
        Assert.Equal((Click, 0.25f, 1f, false, false), (voice.Clip, voice.Volume, voice.Pitch, voice.Loop, voice.Paused));
        Assert.Single(backend.Voices);
    }
}
