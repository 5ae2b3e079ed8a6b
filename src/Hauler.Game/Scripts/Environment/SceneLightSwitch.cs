using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Game.Scripts.Environment;

/// <summary>A light placed in a scene that starts on or off as set: its first frame switches the glows of <see cref="Lightobject"/>.</summary>
public abstract class SceneLightSwitch : Component
{
    public bool Lighttoggle = true;
    public SceneObject? Lightobject;

    private readonly List<Glow> glows = [];

    protected override void OnFirstFrame()
    {
        if (Lightobject is null)
        {
            return;
        }

        Lightobject.GetComponentsInChildren(glows, includeInactive: true);
        foreach (var glow in glows)
        {
            glow.Enabled = Lighttoggle;
        }
    }
}
