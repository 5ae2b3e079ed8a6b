using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Audio;

/// <summary>
/// The world scene's music and engine start and stop sounds; the whole scene is silent for its first half
/// second of real time.
/// </summary>
public sealed class GameAudio : Component
{
    /// <summary>Real seconds the world stays silent after it is created.</summary>
    public const float SilentSeconds = 0.5f;

#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    public static GameAudio? instance
    {
        get => WorldSession.Current.GameAudio;
        set => WorldSession.Current.GameAudio = value;
    }

    /// <summary>The source playing the level music, recorded by <see cref="StartMusic"/>.</summary>
    public static AudioSource? a
    {
        get => WorldSession.Current.Music;
        set => WorldSession.Current.Music = value;
    }
#pragma warning restore IDE1006

    /// <summary>An inactive child whose audio source plays the engine-start sound when it becomes active.</summary>
    public SceneObject? startEngineSoundGO;

    /// <summary>The same for the engine-stop sound.</summary>
    public SceneObject? stopEngineSoundGO;

    public List<MusicStruct> levelMusicClips = [];

    /// <summary>Index into <see cref="levelMusicClips"/> of the piece now playing.</summary>
    public int c;

    /// <summary>The highest index the music draw may pick.</summary>
    public int cml;

    private bool silenced;

    /// <summary>Stores the choice to keep the level music paused and applies it to the playing music.</summary>
    public static void PauseMusic(bool pause)
    {
        GameSaver.PauseMusic = pause;
        if (a is null)
        {
            return;
        }

        if (pause)
        {
            a.Pause();
        }
        else
        {
            a.Resume();
        }
    }

    public void StartEngine() => startEngineSoundGO?.SetActive(true);

    public void StopEngine() => stopEngineSoundGO?.SetActive(true);

    /// <summary>Chooses a level music piece and plays it looping at the saved music volume.</summary>
    public void StartMusic()
    {
        a = GetComponent<AudioSource>();
        c = GameRandom.Range(0, cml + 1);
        var piece = levelMusicClips[c];
        if (a is not null)
        {
            a.IsMusic = true;
            a.Clip = piece.audioClip;
            a.Volume = GameSaver.CMusic * 0.1f * piece.startVolume;
            a.Loop = true;
            a.Play();
        }

        PauseMusic(GameSaver.PauseMusic);
    }

    protected override void OnCreated()
    {
        instance = this;
        Output.Volume = 0f;
        silenced = true;
        Tweens.CallAfter(SilentSeconds, EndSilence).InRealTime().TieTo(SceneObject);
    }

    protected override void OnDestroyed()
    {
        // A world left within its first half second must not leave the next scene silent.
        if (silenced)
        {
            EndSilence();
        }
    }

    private AudioSystem Output => SceneObject.Runtime.GetSystem<AudioSystem>();

    private void EndSilence()
    {
        silenced = false;
        Output.Volume = 1f;
    }
}
