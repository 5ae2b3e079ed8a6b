using Hauler.Content.Audio;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Audio;

namespace Hauler.Content.Templates;

/// <summary>
/// The world's sound manager: the level music source, the level pieces, and the inactive engine start and
/// stop sound objects that play when they are switched on.
/// </summary>
public static class GameAudioTemplate
{
    public const string Name = "GameAudio";

    /// <summary>Each level piece's own loudness; the mix is loud, so music sits under the engine.</summary>
    public const float LevelMusicVolume = 0.8f;

    /// <summary>The template; creating it starts rendering the music in the background.</summary>
    public static Template Create()
    {
        GameMusic.PrepareInBackground();
        return new Template(Name, Build);
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        root.AddComponent<AudioSource>(s =>
        {
            s.PlayOnEnable = false;
            s.Loop = true;
        });
        var start = OneShotObject("StartEngineSound", root, TruckSounds.EngineStart);
        var stop = OneShotObject("StopEngineSound", root, TruckSounds.EngineStop);
        root.AddComponent<GameAudio>(g =>
        {
            g.startEngineSoundGO = start;
            g.stopEngineSoundGO = stop;
            g.levelMusicClips = [new(GameMusic.OpenRoad, LevelMusicVolume), new(GameMusic.NightShift, LevelMusicVolume)];
        });
        return root;
    }

    private static SceneObject OneShotObject(string name, SceneObject parent, AudioClip clip)
    {
        var holder = new SceneObject(name, parent);
        holder.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.PlayOnEnable = true;
        });
        holder.SetActive(false);
        return holder;
    }
}
