using Hauler.Engine.Core;
using Hauler.Game.Scripts.Missions;

namespace Hauler.Game.Scripts.UI;

/// <summary>The world's interface: its single instance publishes itself on creation.</summary>
public sealed class UIWorld : Component
{
    public static UIWorld? uiWorld;

    /// <summary>The last text handed to the bubble hook (nothing is drawn for it).</summary>
    public string? LastBubble { get; private set; }

    /// <summary>How many texts the bubble hook received.</summary>
    public int BubbleCount { get; private set; }

    /// <summary>The kind and offered reward of the last mission briefing asked for.</summary>
    public (MissionBase.MissionType Kind, int Money)? LastBriefing { get; private set; }

    /// <summary>The truck's health in percent, as last shown.</summary>
    public int ShownHp { get; private set; }

    /// <summary>The fuel in percent, as last shown.</summary>
    public int ShownFuel { get; private set; }

    /// <summary>The speed reading, as last shown.</summary>
    public int ShownSpeed { get; private set; }

    /// <summary>How many times the no-fuel dialog was asked for.</summary>
    public int NoFuelCount { get; private set; }

    /// <summary>How many times the no-money dialog was asked for.</summary>
    public int NoMoneyCount { get; private set; }

    /// <summary>Shows the truck's health in percent.</summary>
    public void SetHp(int a) => ShownHp = a;

    /// <summary>Shows the fuel in percent.</summary>
    public void SetFuel(int a) => ShownFuel = a;

    /// <summary>Shows the speed reading.</summary>
    public void SetSpeed(int a) => ShownSpeed = a;

    /// <summary>Opens the no-fuel dialog.</summary>
    public void ShowNoFuel() => NoFuelCount++;

    /// <summary>Opens the no-money dialog.</summary>
    public void ShowNoM() => NoMoneyCount++;

    /// <summary>Shows the briefing of the current mission with its kind and offered reward.</summary>
    public void SetAMissionGUI(MissionBase.MissionType missionType, int missionMoney) => LastBriefing = (missionType, missionMoney);

    /// <summary>Display hook of the hint bubbles; it has no visible effect.</summary>
    public void ShowBubble(string text)
    {
        LastBubble = text;
        BubbleCount++;
    }

    protected override void OnCreated() => uiWorld = this;

    protected override void OnDestroyed()
    {
        if (uiWorld == this)
        {
            uiWorld = null;
        }
    }

    [ProcessReset]
    private static void ResetStatics() => uiWorld = null;
}
