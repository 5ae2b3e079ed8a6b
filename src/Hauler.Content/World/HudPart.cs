using Hauler.Content.Templates.Hud;

namespace Hauler.Content.World;

/// <summary>
/// The world's interface, every widget of it built here from its builder in Templates/Hud: the HUD over the
/// city, the dialogs of the mission loop and the pause, the truck's floating gauges, the pursuit stars, the race
/// standings, the offer's bests, the notice of an achievement earned and the turn hint.
/// </summary>
public static class HudPart
{
    /// <summary>Adds the interface to the world.</summary>
    public static void Build(WorldBuild world)
    {
        var ui = WorldHudTemplate.Build();
        WorldDialogsTemplate.Build(ui);
        CarGauges.Build(ui);
        ChaseStars.Build();
        RacePanel.Build();
        OfferBestLine.Build(ui.panelMission!);
        AchievementNoticeTemplate.Build();
        TurnHintTemplate.Build();
    }
}
