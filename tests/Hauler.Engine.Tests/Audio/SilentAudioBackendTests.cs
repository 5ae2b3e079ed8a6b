/*
 * Checks that SilentAudioBackend can stop and restart voices without allocating managed memory,
 * and that a handle to a stopped voice doesn't lead to the voice started after it.
 */
using Hauler.Engine.Audio;

namespace Hauler.Engine.Tests.Audio;

[Collection("ProcessState")]
public sealed class SilentAudioBackendTests
{
    private static readonly AudioClip Hum = ClipSynth.Tone("hum", 220f, 1f);
    private static readonly AudioClip Click = ClipSynth.Tone("click", 1000f, 0.1f);

    [Fact]
    public void Voices_stopped_together_and_started_again_are_new_voices_and_allocate_nothing()
    {
        var backend = new SilentAudioBackend();
        var hum = backend.CreateClip(Hum);
        var click = backend.CreateClip(Click);
        // The first voices are looping, at pitch 2 and one of them paused, all unlike the later
        // ones, so any state carried over into a new voice would show.
        VoiceHandle[] first = [backend.Play(hum, 0.5f, 2f, loop: true, 0f), backend.Play(hum, 0.5f, 2f, loop: true, 0f), backend.Play(hum, 0.5f, 2f, loop: true, 0f)];
        backend.Pause(first[0]);
        // Allocated ahead of the measurement, so the array isn't counted in it.
        var again = new VoiceHandle[first.Length];

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var voice in first)
        {
            backend.Stop(voice);
        }

        for (var i = 0; i < again.Length; i++)
        {
            again[i] = backend.Play(click, 0.25f, 1f, loop: false, 0f);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // The old handles must find nothing even though three new voices are running by now.
        Assert.All(first, voice => Assert.Null(backend.Voice(voice)));
        foreach (var handle in again)
        {
            var voice = backend.Voice(handle)!;
            Assert.Equal((Click, 0.25f, 1f, false, false), (voice.Clip, voice.Volume, voice.Pitch, voice.Loop, voice.Paused));
        }

        Assert.Equal(3, backend.Voices.Count);
    }
}
