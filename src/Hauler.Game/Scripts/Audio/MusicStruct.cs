using Hauler.Engine.Audio;

namespace Hauler.Game.Scripts.Audio;

/// <summary>One level music piece and its own loudness factor (0 to 1).</summary>
public struct MusicStruct(AudioClip audioClip, float startVolume)
{
    public AudioClip audioClip = audioClip;

    public float startVolume = startVolume;
}
