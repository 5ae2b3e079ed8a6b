using Hauler.Engine.Ads;
using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Environment;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Core;

/// <summary>
/// What one run of the game keeps across scene loads and nothing saves: the garage's page, the time of day, the
/// pursuit level, the language table in use, the ads and the last payment. A new runtime starts a new one.
/// </summary>
public sealed class GameRun
{
    /// <summary>The state of the current runtime's run.</summary>
    public static GameRun Current => Runtime.Current.RunState<GameRun>();

    /// <summary>The truck whose upgrades the garage shows.</summary>
    public int UpgradeTruck { get; set; }

    /// <summary>The garage page shown.</summary>
    public int UpgradePage { get; set; }

    /// <summary>Hits taken; every fifth one shows a hint.</summary>
    public int Hits { get; set; }

    /// <summary>The slow-down tween the pause dialog scheduled, if any.</summary>
    public TweenHandle PendingSlowDown { get; set; }

    public ClickSound? ClickSound { get; set; }

    /// <summary>True once the click sound's object is made.</summary>
    public bool ClickSoundMade { get; set; }

    public float FuelPrice { get; set; }

    public int FuelBought { get; set; }

    public int FuelNeededPercent { get; set; }

    /// <summary>True once the ads are initialised.</summary>
    public bool AdsStarted { get; set; }

    /// <summary>The reward action of the most recent rewarded-video request.</summary>
    public Action? RewardAction { get; set; }

    public IAdsSdk? AdsSdk { get; set; }

    /// <summary>Makes the ads SDK on the first initialisation; null for the desktop's simulated one.</summary>
    public Func<IAdsSdk>? CreateAdsSdk { get; set; }

    public int? LastStartLevel { get; set; }

    public int? LastDoneLevel { get; set; }

    public int? LastDiscardLevel { get; set; }

    public int? LastBoughtCar { get; set; }

    /// <summary>The day-night step; 0 is deepest night.</summary>
    public int DayStep { get; set; } = DayNightCycle.DayStep;

    /// <summary>True once every story mission is done.</summary>
    public bool FreeRideMode { get; set; }

    /// <summary>The last mission payment, for the double-reward offer.</summary>
    public int MissionMoney { get; set; }

    /// <summary>The pursuit level, which only ever rises.</summary>
    public int ChaseLevel { get; set; }

    /// <summary>The stars the pursuit display was last asked to show.</summary>
    public int ShownStars { get; set; }

    public float Steering { get; set; }

    public float Throttle { get; set; }

    public float Handbrake { get; set; }

    public bool InputEnabled { get; set; } = true;

    /// <summary>The language table in use.</summary>
    public GameLocalization? Localization { get; set; }

    /// <summary>The language index in use; -1 until read from the settings.</summary>
    public int Language { get; set; } = -1;
}
