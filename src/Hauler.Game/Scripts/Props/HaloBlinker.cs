using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Game.Scripts.Props;

/// <summary>Blinks the glow on its object: on after <see cref="timer"/> seconds, off after as many again, and so on.</summary>
public sealed class HaloBlinker : Component
{
    /// <summary>Seconds between changes of the glow.</summary>
    public float timer = 5f;

    private Glow? halo;
    private bool toggle;

    protected override void OnFirstFrame()
    {
        halo = GetComponent<Glow>();
        if (halo is not null)
        {
            CallRepeating(nameof(A), timer, timer);
        }
    }

    /// <summary>Switches the glow over: the first call switches it on.</summary>
    public void A()
    {
        halo!.IsOn = !toggle;
        toggle = !toggle;
    }
}
