namespace Hauler.Engine.Audio;

/// <summary>One voice of a source: its clip, its share of the source's volume, how far it has played.</summary>
internal struct PlayingVoice
{
    public VoiceHandle Handle;
    public AudioClip? Clip;
    public float VolumeScale;
    public float Time;
    public long StartFrame;
    public float AppliedVolume;
    public float AppliedPitch;
}
