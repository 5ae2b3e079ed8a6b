using Hauler.Content.Art.Props;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Props;

namespace Hauler.Content.Templates.Props;

/// <summary>"Beacon": a red warning lamp for cranes and tall roofs whose halo blinks, dark at first, every <c>timer</c> seconds.</summary>
public static class BeaconTemplate
{
    public const string Name = "Beacon";

    /// <summary>The name of the object carrying the glow and its blinker.</summary>
    public const string HaloName = "Halo";

    public static readonly Color Light = new(1f, 0.2f, 0.12f);

    /// <summary>A beacon blinking with the given period in seconds.</summary>
    public static Template Create(float period) => new(Name, () =>
    {
        var lamp = PropPieces.Drawn(Name, null, default, BeaconModel.Lamp, Color.White, Color.White);
        var halo = new SceneObject(HaloName, lamp);
        halo.Transform.LocalPosition = new System.Numerics.Vector3(0f, BeaconModel.LampHeight, 0f);
        halo.AddComponent<Glow>(g =>
        {
            g.Radius = 3f;
            g.Color = Light;
            g.Intensity = 1.6f;
            g.IsOn = false;
        });
        halo.AddComponent<HaloBlinker>(b => b.timer = period);
        return lamp;
    });
}
