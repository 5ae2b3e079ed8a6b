using Hauler.Content.Templates;
using Hauler.Engine.Core;

namespace Hauler.Content.World;

/// <summary>The world's sound manager: the level music and the truck's engine start and stop sounds.</summary>
public static class AudioPart
{
    /// <summary>Adds the sound manager to the world.</summary>
    public static void Build(WorldBuild world) => Runtime.Current.Resources.Load<Template>(GameAudioTemplate.Name).Instantiate();
}
