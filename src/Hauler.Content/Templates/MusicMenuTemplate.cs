using Hauler.Content.Audio;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Audio;

namespace Hauler.Content.Templates;

/// <summary>The menu and garage music object: a looping source the music component starts itself.</summary>
public static class MusicMenuTemplate
{
    public const string Name = "MusicMenu";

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
        root.AddComponent<MusicMenu>(m => m.mainMenuAudioClip = GameMusic.Depot);
        return root;
    }
}
