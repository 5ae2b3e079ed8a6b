using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Garage;

/// <summary>The garage's five stat bars, one per upgrade kind, the top speed in the player's unit and the swatch in the truck's paint colour.</summary>
public sealed class UpgradeBars : Component
{
#pragma warning disable IDE1006 // The names the rest of the game knows these by; they read the session.
    public static UpgradeBars? upgradeBars
    {
        get => WorldSession.Current.UpgradeBars;
        set => WorldSession.Current.UpgradeBars = value;
    }
#pragma warning restore IDE1006

    public UiSlider? uPB1;
    public UiSlider? uPB2;
    public UiSlider? uPB3;
    public UiSlider? uPB4;
    public UiSlider? uPB5;
    public UiImage? uPBC;

    /// <summary>The shown truck's top speed with its upgrades, beside the top-speed bar.</summary>
    public UiLabel? topSpeedText;

    /// <summary>The bar of upgrade kind <paramref name="kind"/> (0 to 4).</summary>
    public UiSlider? BarOf(int kind) => kind switch
    {
        0 => uPB1,
        1 => uPB2,
        2 => uPB3,
        3 => uPB4,
        _ => uPB5,
    };

    protected override void OnCreated() => upgradeBars = this;
}
