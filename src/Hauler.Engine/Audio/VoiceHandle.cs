namespace Hauler.Engine.Audio;

/// <summary>One playing instance of a clip the audio backend holds, by number; 0 is none.</summary>
public readonly record struct VoiceHandle(int Id)
{
    /// <summary>No voice.</summary>
    public static VoiceHandle None => default;

    /// <summary>True when this names a voice.</summary>
    public bool IsValid => Id != 0;
}
