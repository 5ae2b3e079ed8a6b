namespace Hauler.Engine.Audio;

/// <summary>A clip the audio backend holds, by number; 0 is none.</summary>
public readonly record struct ClipHandle(int Id)
{
    /// <summary>No clip.</summary>
    public static ClipHandle None => default;

    /// <summary>True when this names a clip.</summary>
    public bool IsValid => Id != 0;
}
