using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Audio;

/// <summary>
/// The menu and garage music. The first instance keeps playing across scene loads without a restart and
/// goes when the world is entered; later instances remove themselves while it lives.
/// </summary>
public sealed class MusicMenu : Component
{
    /// <summary>The name the playing instance's object takes.</summary>
    public const string PlayingName = "mainMusic1";

    public AudioClip? mainMenuAudioClip;

    private AudioSource? source;
    private Action<string>? sceneLoaded;

    /// <summary>Sets the music volume from the saved music level.</summary>
    public void RefreshVolume()
    {
        if (source is not null)
        {
            source.Volume = GameSaver.CMusic * 0.1f;
        }
    }

    protected override void OnFirstFrame()
    {
        if (SceneObject.Find(PlayingName) is not null)
        {
            SceneObject.Destroy();
            return;
        }

        sceneLoaded = OnSceneLoaded;
        SceneObject.Runtime.Scenes.Loaded += sceneLoaded;
        source = GetComponent<AudioSource>();
        RefreshVolume();
        if (source is not null)
        {
            source.IsMusic = true;
            source.Clip = mainMenuAudioClip;
            source.Play();
        }

        SceneObject.Name = PlayingName;
        SceneObject.KeepAcrossSceneLoads();
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void OnSceneLoaded(string scene)
    {
        if (scene.Contains("World", StringComparison.Ordinal))
        {
            Unsubscribe();
            SceneObject.Destroy();
            return;
        }

        if (source is not null && !source.IsPlaying)
        {
            source.Clip = mainMenuAudioClip;
            source.Play();
        }
    }

    private void Unsubscribe()
    {
        if (sceneLoaded is not null)
        {
            SceneObject.Runtime.Scenes.Loaded -= sceneLoaded;
            sceneLoaded = null;
        }
    }
}
