using Hauler.Engine.Audio;
using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Audio;

/// <summary>
/// The truck's crash sounds: a knock for a light impact, a crunch for a heavy one, louder the harder the hit.
/// Strength is the impact's speed in metres a second, as the truck's damage takes it.
/// </summary>
public sealed class ImpactSounds : Component
{
    public AudioClip? lightImpactClip;

    public AudioClip? heavyImpactClip;

    /// <summary>Impacts below this make no sound (the same floor below which they do no damage).</summary>
    public float minimumStrength = 2.5f;

    /// <summary>From this strength on the heavy sound plays.</summary>
    public float heavyStrength = 8f;

    /// <summary>At this strength and above the sound plays at full volume.</summary>
    public float fullVolumeStrength = 16f;

    /// <summary>The volume of the softest impact that sounds.</summary>
    public float quietestVolume = 0.25f;

    private AudioSource? source;

    /// <summary>Plays the sound of an impact of the given strength.</summary>
    public void PlayImpact(float strength)
    {
        source ??= GetComponent<AudioSource>();
        if (source is null || strength < minimumStrength)
        {
            return;
        }

        var clip = strength >= heavyStrength ? heavyImpactClip : lightImpactClip;
        if (clip is null)
        {
            return;
        }

        var loudness = MathX.InverseLerp(minimumStrength, fullVolumeStrength, strength);
        source.PlayOneShot(clip, MathX.Lerp(quietestVolume, 1f, loudness));
    }
}
