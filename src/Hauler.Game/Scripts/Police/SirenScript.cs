using Hauler.Engine.Audio;
using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.Police;

/// <summary>A police car's siren: its wail plays on this object's audio source and the two lights take turns every quarter second, the right one first.</summary>
public sealed class SirenScript : Component
{
    /// <summary>Seconds each light stays on.</summary>
    public const float FlashPeriod = 0.25f;

    private const float FirstFlash = 0.1f;

    public SceneObject? lSiren;
    public SceneObject? rSiren;
    private bool siren;

    /// <summary>The siren sounds and flashes.</summary>
    public bool IsOn => IsCallPending(nameof(Siren));

    /// <summary>Starts the wail and the flashing.</summary>
    public void StartSiren()
    {
        GetComponent<AudioSource>()?.Play();
        CancelCall(nameof(Siren));
        CallRepeating(nameof(Siren), FirstFlash, FlashPeriod);
    }

    /// <summary>Swaps the lit light.</summary>
    public void Siren()
    {
        lSiren?.SetActive(siren);
        rSiren?.SetActive(!siren);
        siren = !siren;
    }
}
