using Hauler.Engine.Core;

namespace Hauler.Engine.Audio;

/// <summary>The current runtime's global output volume.</summary>
public static class AudioOutput
{
    /// <summary>The volume of everything, 0..1.</summary>
    public static float Volume
    {
        get => Runtime.Current.GetSystem<AudioSystem>().Volume;
        set => Runtime.Current.GetSystem<AudioSystem>().Volume = value;
    }
}
